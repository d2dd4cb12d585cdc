using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Garage.Cars;

/// <summary>A column of the car table, shown as a bar in the garage.</summary>
[Registered]
public sealed class CarStat : Asset
{
    private static List<CarStat>? cache;

    public string statNameKey = "";

    /// <summary>A key of the string table.</summary>
    public string title = "";
    public Sprite? statIcon;
    public bool visible;
    public float indicatorMinValue;
    public float indicatorMaxValue;
    public string descriptionParam = "";
    public int order;

    /// <summary>The column; unless one is named, what follows the key's first dot.</summary>
    public string DescriptionParam => string.IsNullOrEmpty(descriptionParam) ? statNameKey.Split('.', 2)[^1] : descriptionParam;

    public static List<CarStat> GetStats() => cache ??= [.. Resources.LoadAll<CarStat>("Data/CarStats").OrderBy(stat => stat.order)];
}

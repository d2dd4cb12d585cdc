using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Run;

/// <summary>A place to drive. Its id is also the catalog label of its roadside props, and its entry among the unlocks.</summary>
[Registered]
public sealed class LocationDescription : Asset
{
    private static List<LocationDescription>? all;

    public string id = "";
    public string title = "";
    public int order;
    public Sprite? icon;
    public bool available;
    public int lanes;
    public int price;
    public float intensityMult = 1;

    /// <summary>The piece placed on both edges of the road.</summary>
    public CatalogReference? side;

    public CatalogReference? center;

    public static IReadOnlyList<LocationDescription> All =>
        all ??= [.. Resources.LoadAll<LocationDescription>("Locations").OrderBy(location => location.order)];

    /// <summary>The location of the run configuration; null when no asset has its id.</summary>
    public static LocationDescription? Chosen => All.FirstOrDefault(location => location.ID == GameConfig.Location);

    public string ID => id;
    public string Title => title;
    public bool Available => available;
    public CatalogReference? Side => side;
    public CatalogReference? Center => center;
    public int Price => price;
    public int Lanes => lanes;
    public float IntensityMult => intensityMult;
    public Sprite? Icon => icon;
}

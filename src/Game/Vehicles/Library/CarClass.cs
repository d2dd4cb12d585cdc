namespace Laneweaver.Game.Vehicles.Library;

/// <summary>A category of cars and its place among the others.</summary>
[Registered]
public sealed class CarClass : Asset
{
    private static Dictionary<string, int>? categoriesOrders;

    public int order;
    public string category = "";

    /// <summary>Of two classes with one category, the first loaded wins.</summary>
    public static IReadOnlyDictionary<string, int> CategoriesOrders => categoriesOrders ??= Resources.LoadAll<CarClass>("Presets/Classes")
        .DistinctBy(carClass => carClass.category)
        .ToDictionary(carClass => carClass.category, carClass => carClass.order);

    public static int GetOrder(string category) => CategoriesOrders.GetValueOrDefault(category);
}

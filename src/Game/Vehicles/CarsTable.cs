using Laneweaver.Framework.Factories;
using static Laneweaver.Framework.Factories.CsvObjectFactory;

namespace Laneweaver.Game.Vehicles;

/// <summary>The packaged table "cars", keyed by each row's first cell. A blank line is a row with the empty id.</summary>
public sealed class CarsTable : ObjectFactoryBase
{
    public const string RESOURCE = "cars";

    private CsvTable table = null!;

    public static CarsTable? Instance { get; private set; }

    /// <summary>The cars that the catalog has a template for, each once, in the catalog's order.</summary>
    public static IEnumerable<string> CatalogKeys() =>
        Catalog.Locate("car", typeof(SceneObject)).Select(location => location.PrimaryKey).Distinct();

    /// <summary>The car to fall back on; null when the table is empty.</summary>
    public string? FirstKey() => table.Ids.FirstOrDefault();

    public override string? GetValue(string id, string key) => table.Cell(id, key);

    /// <summary>Lists every row, whatever the prefix and the filter.</summary>
    public override List<string?> GetKeys(string preffix, Dictionary<string, string>? filterParams) => [.. table.Ids];

    public override List<string> GetValues(string id, string key) => throw new NotSupportedException();

    public override SceneObject CreateItem(string id, Transform? parent, ObjectFactoryContext? context) =>
        throw new NotSupportedException();

    protected override void RegisterFactory()
    {
        Instance = this;
        base.RegisterFactory();

        var text = Resources.Load<TextAsset>(RESOURCE);
        if (text is null)
            Log.Error($"The table '{RESOURCE}' is missing.", this);
        table = new CsvTable(CsvTable.Split(text?.Text, ','), cells => cells[0]);
    }
}

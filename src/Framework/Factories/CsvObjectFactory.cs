namespace Laneweaver.Framework.Factories;

/// <summary>A factory over a table with one row for each id. There is no quoting: a cell cannot hold the separator.</summary>
public partial class CsvObjectFactory : ObjectFactoryBase
{
    public TextAsset? csvTable;

    /// <summary>The index of the id column.</summary>
    public int idColumnOrd;

    /// <summary>The table's ids are written without the factory's prefix.</summary>
    public bool trimIdPreffix;

    public char columnSplitter = ',';
    public bool debugLog;

    private CsvTable? table;

    private CsvTable Table => table ??= ReadTable();

    public void SetSplitterTab() => columnSplitter = '\t';

    public override string? GetValue(string id, string key) =>
        Table.Cell(RowIdOf(id), key) is { Length: > 0 } cell ? cell : DefaultValue(id, key);

    /// <summary>A list is spread over the columns whose headers start with the key.</summary>
    public override List<string> GetValues(string id, string key) =>
    [
        .. Table.Headers
            .Where(header => header.StartsWith(key, StringComparison.Ordinal))
            .Select(header => Table.Cell(RowIdOf(id), header) ?? "")
            .Where(cell => cell.Length > 0),
        .. defaultConfig.AllValues(key),
    ];

    public override List<string?> GetKeys(string preffix, Dictionary<string, string>? filterParams) =>
    [
        .. Table.Ids
            .Where(rowId => rowId.StartsWith(RowIdOf(preffix), StringComparison.Ordinal))
            .Select(rowId => trimIdPreffix ? idPreffix + rowId : rowId)
            .Where(id => CheckFilter(id, filterParams)),
    ];

    public override SceneObject? CreateItem(string id, Transform? parent, ObjectFactoryContext? context)
    {
        string? wanted = GetValue(id, "controller")?.ToLowerInvariant();
        var template = context?.overrideController.Live()
            ?? controllers.Find(controller => controller.Name.ToLowerInvariant().StartsWith(wanted ?? "", StringComparison.Ordinal));
        if (template is null)
        {
            Log.Error($"Controller for {id} with name {wanted} not found");
            return null;
        }

        if (debugLog)
            Log.Info($"Use controller {template} for {id}", template);

        var copy = template.Instantiate(parent);
        Instance.FinalizeInstance(copy, id, parent);
        return copy;
    }

    private string RowIdOf(string id) => trimIdPreffix ? id[Math.Min(idPreffix.Length, id.Length)..] : id;

    /// <summary>A default whose key is "name|prefix" is for the ids with that prefix only.</summary>
    private string? DefaultValue(string id, string key)
    {
        foreach (var item in defaultConfig)
        {
            string[] parts = item.key.Split('|');
            if (parts[0] == key && (parts.Length == 1 || id.StartsWith(parts[1], StringComparison.Ordinal)))
                return item.value;
        }

        return null;
    }

    private CsvTable ReadTable()
    {
        if (csvTable is null)
            Log.Error($"The factory for '{idPreffix}' has no table.", this);

        var lines = CsvTable.Split(csvTable?.Text, columnSplitter)
            .Where(cells => cells.ElementAtOrDefault(idColumnOrd) is { Length: > 0 });
        return new CsvTable(lines, cells => cells[idColumnOrd].Trim());
    }
}

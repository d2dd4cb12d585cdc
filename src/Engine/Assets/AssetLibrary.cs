namespace Laneweaver.Engine.Assets;

/// <summary>
/// The assets of one source, each imported once and then shared. A path is a file's name without its extension, in any letter
/// case. Only listed files can be named, so no path leads out of the source.
/// </summary>
/// <param name="fallback">Answers the paths that this source lacks: a bundle leans on the packaged assets.</param>
public sealed class AssetLibrary(IAssetSource source, AssetLibrary? fallback = null)
{
    private readonly SortedDictionary<string, string> filesByPath = Index(source);
    private readonly Dictionary<string, EngineObject> imported = [];
    private readonly HashSet<string> importing = [];

    public IEnumerable<string> Paths => filesByPath.Keys;

    public bool Contains(string path) => filesByPath.ContainsKey(path) || (fallback?.Contains(path) ?? false);

    /// <summary>Null when there is no such asset of that type. A broken file gives null too, and logs why.</summary>
    public T? Load<T>(string path) where T : EngineObject
    {
        try
        {
            return Contains(path) ? As(Import(path), typeof(T)) as T : null;
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>Every asset of that type in a folder and its subfolders, in the order of their paths.</summary>
    public List<T> LoadAll<T>(string folder) where T : EngineObject =>
        [.. Paths.Where(path => path.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase)).Select(Load<T>).OfType<T>()];

    /// <exception cref="InvalidDataException">The asset is missing, broken or of another type.</exception>
    public T Require<T>(string path) where T : EngineObject => (T)Require(path, typeof(T));

    /// <inheritdoc cref="Require{T}"/>
    public EngineObject Require(string path, Type type) =>
        As(Import(path), type) ?? throw new InvalidDataException($"'{path}' is not a {type.Name}.");

    /// <summary>A listed file's text as it stands, for a format that is not an asset.</summary>
    internal string ReadText(string path) => new AssetFile(path, () => source.Open(filesByPath[path]), this).ReadText();

    private static EngineObject? As(EngineObject asset, Type type) => asset switch
    {
        _ when type.IsInstanceOfType(asset) => asset,
        SceneObject template => template.Components.FirstOrDefault(type.IsInstanceOfType),
        IConvertibleAsset convertible => convertible.ConvertTo(type),
        _ => null,
    };

    private static SortedDictionary<string, string> Index(IAssetSource source)
    {
        var index = new SortedDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string file in source.Files)
            index.TryAdd(Path.ChangeExtension(file, null), file);
        return index;
    }

    private EngineObject Import(string path)
    {
        if (!filesByPath.TryGetValue(path, out string? file))
            return fallback?.Import(path) ?? throw new InvalidDataException($"There is no asset '{path}'.");

        if (!imported.TryGetValue(file, out var asset) || asset.IsDestroyed)
            imported[file] = asset = ImportFile(new AssetFile(file, () => source.Open(file), this));
        return asset;
    }

    private EngineObject ImportFile(AssetFile file)
    {
        if (!importing.Add(file.FileName))
            throw new InvalidDataException($"'{file.FileName}' refers to itself.");

        try
        {
            var asset = Importers.Import(file);
            if (asset.Name.Length == 0)
                asset.Name = file.Name;
            return asset;
        }
        catch (Exception error)
        {
            // Decoders fail in many ways; whichever it was, only this one load is lost.
            throw new InvalidDataException($"Cannot load '{file.FileName}': {error.Message}", error);
        }
        finally
        {
            importing.Remove(file.FileName);
        }
    }
}

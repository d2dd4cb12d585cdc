using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Storage;
namespace Laneweaver.Engine.Assets;

/// <summary>
/// Finds assets by key or label, in the packaged catalog and in the remote one that adds to it. Looking up never waits, and the
/// load of a packaged asset is complete when it returns.
/// </summary>
public static partial class Catalog
{
    private const string PACKAGED_FILE = "catalog.json";

    private static readonly Dictionary<EngineObject, int> LoadsFromBundles = [];

    private static CatalogLocator? packaged;
    private static CatalogLocator? remote;

    /// <summary>Turns a location's id into what is really opened: a resource path, a file's path or an http address.</summary>
    public static Func<CatalogLocation, string>? IdTransform { get; set; }

    /// <summary>The remote catalog comes first, so that its entry wins over a packaged one of the same key.</summary>
    public static IReadOnlyList<CatalogLocator> Locators
    {
        get
        {
            Initialize();
            return [.. new[] { remote, packaged }.OfType<CatalogLocator>()];
        }
    }

    /// <summary>Reads the packaged catalog and the cached remote one, unless that has been done.</summary>
    /// <exception cref="DamagedInstallationException">The packaged catalog is there but cannot be read.</exception>
    public static void Initialize()
    {
        if (packaged is not null)
            return;

        string path = Path.Combine(Application.Folders.PackagedData, PACKAGED_FILE);
        packaged = FileOperations.Current.Exists(path) ? ReadPackaged(path) : null;
        ReadCachedRemote();
    }

    /// <summary>
    /// Forgets the remote catalog, and its cached copy, once the service no longer offers one: what it added or changed would
    /// otherwise stay in force.
    /// </summary>
    public static void DropRemote()
    {
        Initialize();
        remote = null;
        remoteHash = null;
        try
        {
            foreach (string name in new[] { CACHED_HASH, CACHED_CATALOG })
            {
                string path = Path.Combine(CacheFolder, name);
                if (FileOperations.Current.Exists(path))
                    FileOperations.Current.Delete(path);
            }
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Warning($"Cannot remove the cached catalog, which a start without the service would still read: {error.Message}");
        }
    }

    /// <summary>Every location with that key or label. Two catalogs can each give one with the same primary key.</summary>
    public static List<CatalogLocation> Locate(string key, Type? type = null) =>
        [.. Locators.SelectMany(locator => locator.Locate(key, type))];

    /// <summary>The task fails with an <see cref="InvalidDataException"/> when the asset is missing or broken.</summary>
    /// <exception cref="ArgumentException">The location holds another type.</exception>
    public static Task<T> LoadAsync<T>(CatalogLocation location) where T : EngineObject =>
        location.Holds(typeof(T))
            ? Load<T>(location)
            : throw new ArgumentException($"It is a {location.TypeName}, not a {typeof(T).Name}.");

    /// <summary>Undoes one load. An asset from a bundle is destroyed with its last; packaged ones are shared, and stay.</summary>
    public static void Release(EngineObject asset)
    {
        if (!LoadsFromBundles.Remove(asset, out int loads))
            return;

        if (loads > 1)
            LoadsFromBundles[asset] = loads - 1;
        else
            asset.Destroy();
    }

    /// <summary>Without its own catalog the game has no car, road or scenery to load, and a remote one only adds to it.</summary>
    private static CatalogLocator ReadPackaged(string path)
    {
        try
        {
            return CatalogLocator.Parse(FileOperations.Current.ReadText(path));
        }
        catch (Exception error) when (error is InvalidDataException || FileOperations.IsFailure(error))
        {
            throw new DamagedInstallationException(
                $"The game cannot start, because its own catalog '{path}' is damaged: {error.Message} Reinstalling the game mends that.",
                error);
        }
    }

    internal static string Resolve(CatalogLocation location) => IdTransform?.Invoke(location) ?? location.Id;

    private static async Task<T> Load<T>(CatalogLocation location) where T : EngineObject
    {
        var library = await BundleLibraries.Open([.. location.Dependencies.Select(Resolve)]);
        string path = Resolve(location);
        var asset = library.Require<T>(path);
        if (location.Dependencies.Count > 0 && library.Paths.Contains(path, StringComparer.OrdinalIgnoreCase))
            LoadsFromBundles[asset] = LoadsFromBundles.GetValueOrDefault(asset) + 1;
        return asset;
    }
}

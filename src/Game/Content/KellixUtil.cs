using Laneweaver.GameService.Catalogs;

namespace Laneweaver.Game.Content;

/// <summary>
/// Loads catalog assets by key or label, fetching the content files behind them first. A failure is a warning and a missing
/// result. Once the bridge is initialised, the load of a packaged asset is complete when it returns.
/// </summary>
public static class KellixUtil
{
    /// <summary>
    /// A remote entry whose files cannot be had, or that fails to load, gives way to the packaged entry of the same key, so that
    /// a bad catalog from the service never takes away what the game ships with.
    /// </summary>
    /// <param name="onProgress">Follows the download from 0 to 1, and always ends with 1.</param>
    public static async Task<T?> LoadAsync<T>(string key, Action<float>? onProgress = null, bool warnIfMissing = true)
        where T : EngineObject
    {
        await ContentKellixBridge.InitializeAsync();
        return await LoadFirstOf<T>(key, onProgress, warnIfMissing);
    }

    /// <summary>
    /// A start-up hook: the road and scenery pieces that data files name load as every other asset does, with the deadline on
    /// their files and the packaged entry behind a remote one. They do not wait for the remote catalog, so that the garage's
    /// scenery is there at once; what a run places later finds the catalog applied.
    /// </summary>
    public static void LoadReferencesHere() => CatalogReference.Loader = key => LoadFirstOf<SceneObject>(key, null, warnIfMissing: true);

    /// <summary>For an asset that need not exist.</summary>
    public static Task<T?> TryLoadAsync<T>(string key) where T : EngineObject => LoadAsync<T>(key, null, warnIfMissing: false);

    public static async Task<T?> LoadAsync<T>(CatalogLocation location) where T : EngineObject
    {
        try
        {
            return await Catalog.LoadAsync<T>(location);
        }
        catch (ArgumentException error)
        {
            Log.Warning($"[Kellix] Can't load '{location.PrimaryKey}': {error.Message}");
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"[Kellix] Loading '{location.PrimaryKey}' failed: {error.Message}");
        }

        return null;
    }

    /// <summary>The assets of a label in the catalog's order, without those that fail to load.</summary>
    public static async Task<List<(string Key, T Asset)>> LoadAllAsync<T>(string label, Action<float>? onProgress = null)
        where T : EngineObject
    {
        await ContentKellixBridge.InitializeAsync();
        var byKey = Catalog.Locate(label, typeof(T)).GroupBy(location => location.PrimaryKey).ToList();
        if (byKey.Count == 0)
            Log.Warning($"[Kellix] Nothing with label '{label}' ({typeof(T).Name}) in the catalog.");

        await ContentKellixBridge.PrepareAsync(label, typeof(T), onProgress);
        var loaded = new List<(string, T)>();
        foreach (var entries in byKey)
        {
            if (await LoadFirstInPlace<T>(entries) is { } asset)
                loaded.Add((entries.Key, asset));
        }

        return loaded;
    }

    /// <summary>Whether the key is known and the files of one of its entries can be had. Nothing is downloaded.</summary>
    public static async Task<bool> IsAvailableAsync(string key, Type? type = null)
    {
        await ContentKellixBridge.InitializeAsync();
        return EntriesOfFirstKey(key, type).Exists(ContentKellixBridge.IsAvailable);
    }

    /// <summary>Answers at once, so possibly before the remote catalog is applied.</summary>
    public static bool KeyExists(string key, Type? type = null) => Catalog.Locate(key, type).Count > 0;

    /// <summary>
    /// The files are fetched first, within the bridge's deadline: one that is still missing then would be fetched by the load
    /// itself, with none.
    /// </summary>
    private static async Task<T?> LoadFirstOf<T>(string key, Action<float>? onProgress, bool warnIfMissing) where T : EngineObject
    {
        var candidates = EntriesOfFirstKey(key, typeof(T));
        if (candidates.Count == 0)
        {
            if (warnIfMissing)
                Log.Warning($"[Kellix] No '{key}' ({typeof(T).Name}) in the catalog.");
            onProgress?.Invoke(1);
            return null;
        }

        foreach (var location in candidates)
        {
            if (!await ContentKellixBridge.PrepareAsync(location, onProgress) || !ContentKellixBridge.IsInPlace(location))
                Log.Warning($"[Kellix] Content for '{key}' is not available (not on the content server or download failed).");
            else if (await LoadAsync<T>(location) is { } asset)
                return asset;
        }

        return null;
    }

    /// <summary>The remote entry first, then the packaged one that it stands in for.</summary>
    private static List<CatalogLocation> EntriesOfFirstKey(string key, Type? type)
    {
        var locations = Catalog.Locate(key, type);
        return locations is [var first, ..] ? locations.FindAll(location => location.PrimaryKey == first.PrimaryKey) : [];
    }

    /// <summary>
    /// The files were fetched, as far as they could be; one that is still missing would otherwise be fetched by the load itself,
    /// with no deadline.
    /// </summary>
    private static async Task<T?> LoadFirstInPlace<T>(IEnumerable<CatalogLocation> entries) where T : EngineObject
    {
        foreach (var location in entries)
        {
            if (!ContentKellixBridge.IsInPlace(location))
                Log.Warning($"[Kellix] Content for '{location.PrimaryKey}' is not available (not on the content server or download failed).");
            else if (await LoadAsync<T>(location) is { } asset)
                return asset;
        }

        return null;
    }
}

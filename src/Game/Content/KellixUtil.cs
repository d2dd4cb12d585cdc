using Laneweaver.GameService.Catalogs;

namespace Laneweaver.Game.Content;

/// <summary>
/// Loads catalog assets by key or label, fetching the content files behind them first. A failure is a warning and a missing
/// result. Once the bridge is initialised, the load of a packaged asset is complete when it returns.
/// </summary>
public static class KellixUtil
{
    /// <param name="onProgress">Follows the download from 0 to 1, and always ends with 1.</param>
    public static async Task<T?> LoadAsync<T>(string key, Action<float>? onProgress = null, bool warnIfMissing = true)
        where T : EngineObject
    {
        await ContentKellixBridge.InitializeAsync();
        if (FindLocations(key, typeof(T)) is not [var location, ..])
        {
            if (warnIfMissing)
                Log.Warning($"[Kellix] No '{key}' ({typeof(T).Name}) in the catalog.");
            onProgress?.Invoke(1);
            return null;
        }

        if (await ContentKellixBridge.PrepareAsync(key, typeof(T), onProgress))
            return await LoadAsync<T>(location);

        Log.Warning($"[Kellix] Content for '{key}' is not available (not on the content server or download failed).");
        return null;
    }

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
        var locations = FindLocations(label, typeof(T));
        if (locations.Count == 0)
            Log.Warning($"[Kellix] Nothing with label '{label}' ({typeof(T).Name}) in the catalog.");

        await ContentKellixBridge.PrepareAsync(label, typeof(T), onProgress);
        var loaded = new List<(string, T)>();
        foreach (var location in locations)
        {
            if (await LoadAsync<T>(location) is { } asset)
                loaded.Add((location.PrimaryKey, asset));
        }

        return loaded;
    }

    /// <summary>Whether the key is known and its files can be had. Nothing is downloaded.</summary>
    public static async Task<bool> IsAvailableAsync(string key, Type? type = null)
    {
        await ContentKellixBridge.InitializeAsync();
        return KeyExists(key, type) && (await ContentKellixBridge.GetUnavailableFilesAsync(key, type)).Count == 0;
    }

    /// <summary>Answers at once, so possibly before the remote catalog is applied.</summary>
    public static bool KeyExists(string key, Type? type = null) => Catalog.Locate(key, type).Count > 0;

    private static List<CatalogLocation> FindLocations(string key, Type type) =>
        [.. Catalog.Locate(key, type).DistinctBy(location => location.PrimaryKey)];
}

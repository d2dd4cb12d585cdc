using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Content;

namespace Laneweaver.GameService.Catalogs;

/// <summary>
/// Joins the asset catalog to the content service: a "remote-content://" id in the catalog means the content file of that name.
/// </summary>
public static partial class ContentKellixBridge
{
    public const string RemoteScheme = "remote-content://";

    private const string BUILD_IDENTITY_KEY = "ContentKellix.BuildGUID";

    /// <summary>Whether a file's address carries its md5, which gets a changed file past any cache on the way.</summary>
    public static bool AppendVersionQuery = true;

    private static Func<CatalogLocation, string>? previousTransform;

    /// <summary>A start-up hook: it must run before anything reads the catalog.</summary>
    public static void Install()
    {
        initTask = null;
        previousTransform = Catalog.IdTransform == Transform ? null : Catalog.IdTransform;
        Catalog.IdTransform = Transform;
        DropCachedCatalogOfOtherBuild();
    }

    /// <summary>The content names behind every location of a key or label, each once.</summary>
    public static async Task<List<string>> GetRemoteFilesAsync(string key, Type? type = null)
    {
        await InitializeAsync();
        var names = new HashSet<string>();
        foreach (var location in Catalog.Locate(key, type))
            Collect(location, names);
        return [.. names];
    }

    public static async Task<List<string>> GetUnavailableFilesAsync(string key, Type? type = null)
    {
        var names = await GetRemoteFilesAsync(key, type);
        return ContentService.Current is { } service ? names.FindAll(name => !IsObtainable(service, name)) : names;
    }

    public static async Task<long> GetDownloadSizeAsync(string key, Type? type = null)
    {
        var names = await GetRemoteFilesAsync(key, type);
        return ContentService.Current?.GetDownloadSize(names) ?? 0;
    }

    /// <summary>Fetches all the files behind a key at once, and tells whether every one is now on the device.</summary>
    public static async Task<bool> PrepareAsync(string key, Type? type = null, Action<float>? onProgress = null)
    {
        var service = ContentService.Current;
        var names = await GetRemoteFilesAsync(key, type);
        bool isComplete = service is null || await Obtain(service, names, onProgress);
        onProgress?.Invoke(1);
        return isComplete;
    }

    private static async Task<bool> Obtain(ContentService service, List<string> names, Action<float>? onProgress)
    {
        // The initialisation has already waited for the list as long as a player will; requests would wait on.
        if (!service.WhenListReady.IsCompleted)
            return names.TrueForAll(name => IsObtainable(service, name));

        var requests = names.ConvertAll(service.RequestFile);
        while (!requests.TrueForAll(request => request.IsCompleted))
        {
            onProgress?.Invoke(names.Average(service.GetFileProgress));
            await Wait.NextFrame();
        }

        return Array.TrueForAll(await Task.WhenAll(requests), path => path is not null);
    }

    /// <summary>A catalog cached by another build may name types and packaged assets that this one does not have.</summary>
    private static void DropCachedCatalogOfOtherBuild()
    {
        string buildIdentity = $"{Application.Definition.BuildId}|{Application.Version}";
        if (Preferences.GetString(BUILD_IDENTITY_KEY) == buildIdentity)
            return;

        try
        {
            if (Directory.Exists(Catalog.CacheFolder))
            {
                foreach (string file in Directory.GetFiles(Catalog.CacheFolder, "catalog*"))
                    FileOperations.Current.Delete(file);
                Log.Info("[ContentKellix] New build: cached remote catalog removed.");
            }

            Preferences.SetString(BUILD_IDENTITY_KEY, buildIdentity);
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Warning("[ContentKellix] Could not clear cached catalog: " + error.Message);
        }
    }

    /// <summary>An id that comes back unchanged cannot be fetched, and fails its load.</summary>
    private static string Transform(CatalogLocation location)
    {
        string id = previousTransform?.Invoke(location) ?? location.Id;
        if (ToContentName(id) is not { } name || ContentService.Current is not { } service)
            return id;

        // An old catalog file will not do: it would be cached under the new hash and never be replaced.
        if (service.IsUpToDate(name) || (service.IsOldCopyInUse(name) && !IsCatalogFile(name)))
            return service.GetFullPath(name);
        if (service.GetRemoteUrl(name) is { } url)
            return WithVersion(url, service.GetRemoteHash(name));
        return IsOnDiskWithoutList(service, name) ? service.GetFullPath(name) : id;
    }

    private static string WithVersion(string url, string? md5) =>
        AppendVersionQuery && !string.IsNullOrEmpty(md5) ? $"{url}{(url.Contains('?') ? '&' : '?')}v={HttpCall.Escape(md5)}" : url;

    private static string? ToContentName(string id) =>
        id.StartsWith(RemoteScheme, StringComparison.Ordinal) ? id[RemoteScheme.Length..].TrimStart('/').Replace('\\', '/') : null;

    private static bool IsObtainable(ContentService service, string name) =>
        service.IsUpToDate(name) || service.GetRemoteUrl(name) is not null || IsOnDiskWithoutList(service, name);

    private static bool IsOnDiskWithoutList(ContentService service, string name) =>
        !service.RemoteListLoaded && File.Exists(service.GetFullPath(name));

    private static void Collect(CatalogLocation location, HashSet<string> names)
    {
        if (ToContentName(location.Id) is { } name)
            names.Add(name);
        foreach (var dependency in location.Dependencies)
            Collect(dependency, names);
    }
}

using System.Security.Cryptography;
using System.Text;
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

    /// <summary>The files that a load gave up waiting for, each with the request that it gave up on.</summary>
    private static readonly Dictionary<string, Task> givenUp = [];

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
        return await Prepare(service, await GetRemoteFilesAsync(key, type), onProgress);
    }

    /// <summary>The same for one location, which the initialisation must have found.</summary>
    public static Task<bool> PrepareAsync(CatalogLocation location, Action<float>? onProgress = null) =>
        Prepare(ContentService.Current, FilesOf(location), onProgress);

    /// <summary>Whether every file behind the location is on the device or can be fetched. Nothing is downloaded.</summary>
    public static bool IsAvailable(CatalogLocation location) => EveryFileOf(location, IsObtainable);

    /// <summary>Whether a load of the location would find its files on the device, rather than fetch them itself.</summary>
    public static bool IsInPlace(CatalogLocation location) => EveryFileOf(location, IsLocal);

    /// <summary>Without the content service no file behind a location can be had.</summary>
    private static bool EveryFileOf(CatalogLocation location, Func<ContentService, string, bool> isReady)
    {
        var names = FilesOf(location);
        return ContentService.Current is { } service ? names.TrueForAll(name => isReady(service, name)) : names.Count == 0;
    }

    private static List<string> FilesOf(CatalogLocation location)
    {
        var names = new HashSet<string>();
        Collect(location, names);
        return [.. names];
    }

    private static async Task<bool> Prepare(ContentService? service, List<string> names, Action<float>? onProgress)
    {
        bool isComplete = service is null || names.Count == 0 || await Obtain(service, names, onProgress);
        onProgress?.Invoke(1);
        return isComplete;
    }

    /// <summary>
    /// A service that drips a file must not keep a run from starting: past the deadline the file counts as missing, and its
    /// download goes on behind the game for the next time. Until that download has ended, no later load waits for the file
    /// again, and a load that is waiting for it stops too: each would only sit out a deadline of its own and find it missing.
    /// </summary>
    private static async Task<bool> Obtain(ContentService service, List<string> names, Action<float>? onProgress)
    {
        // The initialisation has already waited for the list as long as a player will; requests would wait on.
        if (!service.WhenListReady.IsCompleted)
            return names.TrueForAll(name => IsObtainable(service, name));

        var requests = names.ConvertAll(service.RequestFile);
        float deadline = Time.RealSinceStart + DownloadWaitSeconds;
        while (!requests.TrueForAll(request => request.IsCompleted))
        {
            var waitingFor = names.Where((_, index) => !requests[index].IsCompleted).ToList();
            if (waitingFor.TrueForAll(IsGivenUp))
            {
                Log.Warning($"[ContentKellix] Not waiting again for {string.Join(", ", waitingFor)}, which a load gave up on.");
                return false;
            }

            if (Time.RealSinceStart >= deadline)
            {
                foreach (string name in waitingFor)
                    givenUp[name] = requests[names.IndexOf(name)];
                Log.Warning($"[ContentKellix] Gave up waiting for {string.Join(", ", waitingFor.Where(service.IsDownloading))}.");
                return false;
            }

            onProgress?.Invoke(names.Average(service.GetFileProgress));
            await Wait.NextFrame();
        }

        return Array.TrueForAll(await Task.WhenAll(requests), path => path is not null);
    }

    /// <summary>Whether a load gave up on the file, and the download it was waiting for is still going.</summary>
    private static bool IsGivenUp(string name)
    {
        if (!givenUp.TryGetValue(name, out var request))
            return false;
        if (!request.IsCompleted)
            return true;

        givenUp.Remove(name);
        return false;
    }

    /// <summary>A catalog cached by another build may name types and packaged assets that this one does not have.</summary>
    private static void DropCachedCatalogOfOtherBuild()
    {
        try
        {
            string buildIdentity = $"{Application.Definition.BuildId}|{Application.Version}|{DigestOfWhatShips()}";
            if (Preferences.GetString(BUILD_IDENTITY_KEY) == buildIdentity)
                return;

            if (FileOperations.Current.FolderExists(Catalog.CacheFolder))
            {
                foreach (string file in FileOperations.Current.ListFiles(Catalog.CacheFolder, "catalog*").ToList())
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

    /// <summary>
    /// Everything a cached catalog can name: the types of the engine and of every assembly that templates may name, and the
    /// packaged files. A build that changes any one of them, and not the game's own assembly, still counts as another. The
    /// files count by the digest of their contents that was made with them; their names and sizes, which cost nothing to list,
    /// also catch a file that was replaced by hand since.
    /// </summary>
    private static string DigestOfWhatShips()
    {
        var text = new StringBuilder();
        foreach (var assembly in Application.Definition.ContentAssemblies.Prepend(typeof(Application).Assembly).Distinct())
            text.Append(assembly.ManifestModule.ModuleVersionId).Append('\n');

        string folder = Application.Folders.PackagedData;
        text.Append(ContentDigest.Shipped(folder) ?? ContentDigest.Of(folder)).Append('\n');
        foreach (string name in new FolderSource(folder).Files.Order(StringComparer.Ordinal))
            text.Append(name).Append(' ').Append(FileOperations.Current.SizeOf(Path.Combine(folder, name))).Append('\n');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>An id that comes back unchanged cannot be fetched, and fails its load.</summary>
    private static string Transform(CatalogLocation location)
    {
        string id = previousTransform?.Invoke(location) ?? location.Id;
        if (ToContentName(id) is not { } name || ContentService.Current is not { } service)
            return id;

        if (IsLocal(service, name))
            return service.GetFullPath(name);
        return service.GetRemoteUrl(name) is { } url ? WithVersion(url, service.GetRemoteHash(name)) : id;
    }

    /// <summary>An old catalog file will not do: it would be cached under the new hash and never be replaced.</summary>
    private static bool IsLocal(ContentService service, string name) =>
        service.IsUpToDate(name) || (service.IsOldCopyInUse(name) && !IsCatalogFile(name)) || IsOnDiskWithoutList(service, name);

    private static string WithVersion(string url, string? md5) =>
        AppendVersionQuery && !string.IsNullOrEmpty(md5) ? $"{url}{(url.Contains('?') ? '&' : '?')}v={HttpCall.Escape(md5)}" : url;

    private static string? ToContentName(string id) =>
        id.StartsWith(RemoteScheme, StringComparison.Ordinal) ? id[RemoteScheme.Length..].TrimStart('/').Replace('\\', '/') : null;

    private static bool IsObtainable(ContentService service, string name) =>
        service.IsUpToDate(name) || service.GetRemoteUrl(name) is not null || IsOnDiskWithoutList(service, name);

    private static bool IsOnDiskWithoutList(ContentService service, string name) =>
        !service.RemoteListLoaded && FileOperations.Current.Exists(service.GetFullPath(name));

    private static void Collect(CatalogLocation location, HashSet<string> names)
    {
        if (ToContentName(location.Id) is { } name)
            names.Add(name);
        foreach (var dependency in location.Dependencies)
            Collect(dependency, names);
    }
}

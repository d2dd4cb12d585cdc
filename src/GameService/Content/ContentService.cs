using System.Text;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Content;
using Laneweaver.GameService.Client;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Content;

/// <summary>
/// The content download manager. This file is its store: which files are on the device, where, and in which version. The
/// synchronisation and the downloads have a file each.
/// </summary>
public sealed partial class ContentService : RestServiceBase, IContentManager
{
    public const string LOCAL_HASH_FILE = SAHelper.HASH_FILE;

    private const string PART_SUFFIX = ".part";
    private const string TEMPORARY_SUFFIX = ".tmp";

    /// <summary>The content folder's name in the player's data folder.</summary>
    public string localPath = "Content";

    /// <summary>Downloads wait for <see cref="SetOnlineState"/>.</summary>
    public bool storeStateSwitchable;

    /// <summary>
    /// On: every changed file is downloaded on start (legacy behaviour).
    /// Off: only Mandatory Files are downloaded on start, everything else when requested via RequestFile().
    /// </summary>
    public bool downloadAllOnStart = true;

    /// <summary>
    /// Downloaded on start when 'Download All On Start' is off.
    /// File name patterns: '*' = any characters, '?' = one character (e.g. 'music*', 'catalog_*', '*.bundle').
    /// </summary>
    public List<string> mandatoryFiles = [];

    /// <summary>Patterns meant for the web platform, which this build does not run on.</summary>
    public List<string> skipOnWebGL = [];

    /// <summary>Local files matching these patterns that are no longer listed on the server are deleted after sync.</summary>
    public List<string> cleanupPatterns = [];

    private readonly OrderedDictionary<string, ContentSource> files = [];

    /// <summary>The hash list: the md5 of each file on the device.</summary>
    private readonly OrderedDictionary<string, string?> local = [];

    /// <summary>The packaged hash list, which a withdrawn download gives its place back to.</summary>
    private readonly Dictionary<string, string?> packaged = [];

    private bool localLoaded;
    private bool hashListFailed;

    public static ContentService? Current { get; private set; }

    private string LocalHashPath => Path.Combine(GetLocalContentPath(), LOCAL_HASH_FILE);

    public static bool Matches(string name, IEnumerable<string> patterns) =>
        patterns.Any(pattern => !string.IsNullOrEmpty(pattern) && Wildcard(name, 0, pattern, 0));

    /// <summary>Matches the text from one position against the pattern from another: '*' is any run, '?' any one character.</summary>
    public static bool Wildcard(string s, int si, string p, int pi)
    {
        for (; pi < p.Length && p[pi] != '*'; pi++, si++)
        {
            if (si == s.Length || (p[pi] != '?' && p[pi] != s[si]))
                return false;
        }

        if (pi == p.Length)
            return si == s.Length;

        while (pi < p.Length && p[pi] == '*')
            pi++;
        return Enumerable.Range(si, s.Length - si + 1).Any(start => Wildcard(s, start, p, pi));
    }

    public static bool SkippedOnPlatform(string name) => false;

    /// <summary>A download on its way in, or a save on its way to its place.</summary>
    internal static bool IsScratchFile(string name) => Path.GetExtension(name) is PART_SUFFIX or TEMPORARY_SUFFIX;

    public List<string> GetContentFiles() => [.. files.Keys];

    public ContentSource GetContentSource(string name) => files.GetValueOrDefault(name, ContentSource.Remote);

    public string GetUrl(string name) => GetFullPath(name);

    /// <summary>Where the file is or would be. A refused name gives an empty path, which no file has.</summary>
    public string GetFullPath(string file)
    {
        if (!ContentNames.Accept(file))
            return "";

        bool isPackaged = GetContentSource(file) == ContentSource.StreamingAssets;
        return Path.Combine(isPackaged ? Application.Folders.PackagedData : GetLocalContentPath(), file);
    }

    public bool HasLocal(string name) => files.ContainsKey(name);

    public bool NeedsDownload(ContentItem item) =>
        !local.TryGetValue(item.name, out string? md5) || md5 != item.md5 || !HasLocal(item.name);

    /// <summary>A file on the device that the server does not list is up to date.</summary>
    public bool IsUpToDate(string name) => HasLocal(name) && Outdated(name) is null;

    protected override void RegisterService()
    {
        base.RegisterService();
        Current = this;
        SAHelper.ContentManager = this;
    }

    protected override void UnregisterService()
    {
        base.UnregisterService();
        AbortDownloads();
        SaveLocalHashIfChanged();
        if (Current == this)
            Current = null;
        SAHelper.ContentManager = null;
    }

    private static async Task<List<ContentItemLocal>> ReadPackagedHash()
    {
        try
        {
            var rows = (await SAHelper.ReadHash()).Where(row => ContentNames.Accept(row.name));
            return [.. rows.Select(row => new ContentItemLocal { name = row.name!, md5 = row.md5 })];
        }
        catch (JsonException error)
        {
            Log.Error($"Cannot read the packaged {LOCAL_HASH_FILE}: {error.Message}");
            return [];
        }
    }

    private string GetLocalContentPath() => Path.Combine(Application.Folders.PersistentData, localPath);

    private async Task LoadLocalHash()
    {
        if (localLoaded)
            return;

        localLoaded = true;
        foreach (var row in ReadDownloadedHash())
            local[row.name] = row.md5;
        foreach (var row in await ReadPackagedHash())
            local.TryAdd(row.name, row.md5);
    }

    private List<ContentItemLocal> ReadDownloadedHash()
    {
        if (!FileOperations.Current.Exists(LocalHashPath))
            return [];

        try
        {
            var rows = ServiceJson.Parse<List<ContentItemLocal?>>(FileOperations.Current.ReadText(LocalHashPath));
            return [.. rows.OfType<ContentItemLocal>().Where(row => ContentNames.Accept(row.name))];
        }
        catch (Exception error) when (error is JsonException || FileOperations.IsFailure(error))
        {
            Log.Error($"Cannot read {LocalHashPath}: {error.Message}");
            return [];
        }
    }

    /// <summary>
    /// A list that cannot be written does not make the files in place any less so: they serve this start, and the next knows
    /// them again by their size and md5. One error says so, however many files follow.
    /// </summary>
    private void SaveLocalHash()
    {
        hashListChanged = false;
        lastHashListSave = Time.RealSinceStart;
        var rows = local.Select(entry => new ContentItemLocal { name = entry.Key, md5 = entry.Value });
        try
        {
            FileOperations.Current.WriteAtomically(LocalHashPath, Encoding.UTF8.GetBytes(StoredJson.Write(rows)));
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            if (!hashListFailed)
                Log.Error($"Cannot save {LocalHashPath}: {error.Message}. The files in place are still used.");
            hashListFailed = true;
        }
    }

    private void ProcessLocalFiles()
    {
        foreach (string name in new FolderSource(GetLocalContentPath()).Files.Order(StringComparer.Ordinal))
        {
            if (ContentNames.IsContentName(name))
                files[name] = ContentSource.Persistant;
        }
    }

    /// <summary>
    /// Looks at what the folder holds as well as at the hash list, since a file whose record was lost would otherwise outlive its
    /// withdrawal, and so would the unfinished download of a withdrawn file.
    /// </summary>
    private void Cleanup()
    {
        var known = local.Keys.Concat(files.Where(file => file.Value == ContentSource.Persistant).Select(file => file.Key));
        int removed = 0;
        foreach (string name in known.Distinct().Where(IsStale).ToList())
        {
            if (TryRemove(name))
                removed++;
        }

        RemoveUnfinishedOfStale();
        if (removed > 0)
            SaveLocalHash();
    }

    private void RemoveUnfinishedOfStale()
    {
        var parts = new FolderSource(GetLocalContentPath()).Files.Where(file => file.EndsWith(PART_SUFFIX, StringComparison.Ordinal));
        foreach (string part in parts.ToList())
        {
            string name = part[..^PART_SUFFIX.Length];
            bool isStale = !inFlight.ContainsKey(name) && !remote.ContainsKey(name) && Matches(name, cleanupPatterns);
            if (isStale && TryDelete(Path.Combine(GetLocalContentPath(), part)))
                Log.Info("removed unfinished: " + part);
        }
    }

    private bool IsStale(string name) =>
        !remote.ContainsKey(name) && Matches(name, cleanupPatterns) && GetContentSource(name) != ContentSource.StreamingAssets;

    private bool TryRemove(string name)
    {
        if (!TryDelete(GetFullPath(name)))
            return false;

        if (packaged.TryGetValue(name, out string? md5))
        {
            local[name] = md5;
            files[name] = ContentSource.StreamingAssets;
        }
        else
        {
            local.Remove(name);
            files.Remove(name);
        }

        Log.Info("removed stale: " + name);
        return true;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (FileOperations.Current.Exists(path))
                FileOperations.Current.Delete(path);
            return true;
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Warning($"Cannot delete {path}: {error.Message}");
            return false;
        }
    }
}

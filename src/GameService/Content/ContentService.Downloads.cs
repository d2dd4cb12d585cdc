using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Content;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Content;

// Single files. Each streams into a ".part" file that replaces the old copy only when it is whole.
public sealed partial class ContentService
{
    /// <summary>
    /// For a file listed without its size. Far beyond any bundle or track that the game ships, yet a body that never ends (a
    /// misrouted stream, say) stops before it fills the player's disk.
    /// </summary>
    private const long LARGEST_UNLISTED_FILE_BYTES = 512L * 1024 * 1024;

    /// <summary>The longest that a batch keeps stored files out of the hash list.</summary>
    private const float HASH_LIST_SAVE_SECONDS = 1;

    private readonly Dictionary<string, Task<bool>> inFlight = [];
    private readonly Dictionary<string, HttpCall> activeRequests = [];
    private readonly HashSet<string> failedDownloads = [];

    private bool hashListChanged;
    private float lastHashListSave;

    public static event Action<string>? OnFileDownloaded;

    /// <summary>The file's full path once it is on the device: that of the older copy if the download fails, or else null.</summary>
    public async Task<string?> RequestFile(string name)
    {
        await WhenListReady;
        if (Outdated(name) is { } item && CanDownload)
            await StartDownload(item);
        return HasLocal(name) ? GetFullPath(name) : null;
    }

    /// <summary>The bytes of those files that are still to come.</summary>
    public long GetDownloadSize(IEnumerable<string> names) =>
        names.Select(Outdated).OfType<ContentItem>().Sum(item => Math.Max(0, item.size - GetDownloadedBytes(item.name)));

    public long GetDownloadedBytes(string name) => activeRequests.GetValueOrDefault(name)?.ReceivedBytes ?? 0;

    public float GetFileProgress(string name) => Outdated(name) switch
    {
        null => 1,
        { size: 0 } => 0,
        var item => Math.Min(1, GetDownloadedBytes(name) / (float)item.size),
    };

    public bool IsDownloading(string name) => inFlight.ContainsKey(name);

    /// <summary>The newer version could not be fetched, and the one on the device has to do.</summary>
    public bool IsOldCopyInUse(string name) => failedDownloads.Contains(name) && HasLocal(name);

    /// <param name="queue">Where a file of a batch waits for its place; a file asked for on its own goes at once.</param>
    private Task<bool> StartDownload(ContentItem item, HttpQueue? queue = null)
    {
        if (inFlight.TryGetValue(item.name, out var running))
            return running;

        var download = DownloadItem(item, queue);
        if (!download.IsCompleted)
            inFlight[item.name] = download;
        return download;
    }

    private async Task<bool> DownloadItem(ContentItem item, HttpQueue? queue)
    {
        string target = Path.Combine(GetLocalContentPath(), item.name);
        string part = target + PART_SUFFIX;
        try
        {
            if (await Receive(item, part, queue))
            {
                Store(item, part, target);
                return true;
            }
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Error($"Cannot store {item.name}: {error.Message}");
        }
        finally
        {
            activeRequests.Remove(item.name);
            inFlight.Remove(item.name);
        }

        failedDownloads.Add(item.name);
        TryDelete(part);
        return false;
    }

    /// <summary>
    /// A body of another size than the listed one is not the file, however it came (a portal's page, a cut connection, a
    /// misrouted stream), and is never recorded: the next start tries again.
    /// </summary>
    private async Task<bool> Receive(ContentItem item, string part, HttpQueue? queue)
    {
        using var file = FileOperations.Current.Create(part);
        long largest = item.size > 0 ? item.size : LARGEST_UNLISTED_FILE_BYTES;
        var call = activeRequests[item.name] = HttpCall.Download(UrlOf(item), file, largest);
        var reply = await (queue?.Send(call) ?? call.Send());
        if (IsDestroyed)
            return false;

        string? error = reply.IsOk && item.size > 0 && file.Length != item.size
            ? $"{file.Length} bytes, listed as {item.size}"
            : reply.Error;
        if (error is not null)
            Log.Error($"Not loaded: {Secrets.MaskUrl(call.Url)} {error}");
        return error is null;
    }

    private void Store(ContentItem item, string part, string target)
    {
        FileOperations.Current.Replace(part, target);
        local[item.name] = item.md5;
        files[item.name] = ContentSource.Persistant;
        RecordInHashList();
        Log.Info("downloaded: " + item.path);
        OnFileDownloaded?.Invoke(item.name);
    }

    /// <summary>
    /// Rewriting the whole list after every file made a batch of small files slow, so a batch writes it at most once a
    /// <see cref="HASH_LIST_SAVE_SECONDS"/>, and once more at its end. A file that a kill leaves in place unrecorded is known
    /// again at the next start by its size and md5, without a download.
    /// </summary>
    private void RecordInHashList()
    {
        hashListChanged = true;
        if (!isBatchRunning || Time.RealSinceStart - lastHashListSave >= HASH_LIST_SAVE_SECONDS)
            SaveLocalHash();
    }

    private void SaveLocalHashIfChanged()
    {
        if (hashListChanged)
            SaveLocalHash();
    }

    private void AbortDownloads()
    {
        foreach (var call in activeRequests.Values)
            call.Abort();
    }
}

using System.Security.Cryptography;
using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Content;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Configuration;

namespace Laneweaver.GameService.Content;

// Comparing the device with the server's list, and fetching what the download policy asks for.
public sealed partial class ContentService
{
    public const string ONLINE_STATE_KEY = "onlineStorageState";

    /// <summary>Enough to hide the time that each small file spends on its way; few enough for any server.</summary>
    private const int PARALLEL_DOWNLOADS = 8;

    /// <summary>
    /// The files of a batch that are begun at once, most of them waiting for one of the <see cref="PARALLEL_DOWNLOADS"/>: enough
    /// that the places never run dry between two frames, few enough that storing those that arrived costs a frame little.
    /// </summary>
    private const int DOWNLOADS_AHEAD = 64;

    private readonly OrderedDictionary<string, ContentItem> remote = [];
    private readonly TaskCompletionSource<bool> ready = new();
    private readonly TaskCompletionSource<bool> listReady = new();

    private string? remoteRoot;
    private bool isBatchRunning;
    private bool isIndicatorShown;

    /// <summary>The longest wait for the list: time for the largest that the game takes, 4 MB, at a slow 150 KB a second.</summary>
    public static float ListWaitSeconds { get; set; } = 30;

    /// <summary>
    /// The longest that a batch shows: as long as the list's own wait. A file that trickles in would otherwise keep the indicator
    /// up through the garage and the runs for as long as it takes, days for a large one; after this the batch goes on out of
    /// sight.
    /// </summary>
    public static float BatchWaitSeconds { get; set; } = 30;

    /// <summary>
    /// True when a download run starts, before the list is asked for, and false when it ends, or when its batch has been shown
    /// for <see cref="BatchWaitSeconds"/>.
    /// </summary>
    public static event Action<bool>? OnDownloadStateChanged;

    /// <summary>Raised by <see cref="SetOnlineState"/>.</summary>
    public static event Action? OnOnlineStateChanged;

    /// <summary>How far the running batch has come, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool RemoteListLoaded { get; private set; }

    public bool Synced { get; private set; }

    /// <summary>Ends once the first synchronisation has the server's list (true) or has given up on it (false).</summary>
    public Task<bool> WhenListReady => listReady.Task;

    public Task<bool> WhenSynced => ready.Task;

    private bool CanDownload => GetOnlineState() || !storeStateSwitchable;

    public static bool GetOnlineState() => Preferences.GetInt(ONLINE_STATE_KEY) > 0;

    public static void SetOnlineState(bool state)
    {
        Preferences.SetInt(ONLINE_STATE_KEY, state ? 1 : 0);
        OnOnlineStateChanged?.Invoke();
        if (state)
            Get<ContentService>()?.Sync().Forget();
    }

    public static string? GetPlatform() => ConfigurationService.ServicePlatform;

    public List<string> GetRemoteFiles() => [.. remote.Keys];

    public string? GetRemoteUrl(string name) => remote.TryGetValue(name, out var item) ? UrlOf(item) : null;

    public string? GetRemoteHash(string name) => remote.GetValueOrDefault(name)?.md5;

    protected override void OnFirstFrame() => FirstSync().Forget();

    private string UrlOf(ContentItem item) => $"{remoteRoot}/{item.path}";

    /// <summary>The server's entry for that name, if the device lacks that version.</summary>
    private ContentItem? Outdated(string name) => remote.TryGetValue(name, out var item) && NeedsDownload(item) ? item : null;

    private async Task FirstSync()
    {
        foreach (var row in await ReadPackagedHash())
        {
            files[row.name] = ContentSource.StreamingAssets;
            packaged[row.name] = row.md5;
        }

        await WhenServiceUrlReady();
        await Sync();
        Synced = true;
        ready.SetResult(true);
    }

    private async Task Sync()
    {
        try
        {
            await LoadLocalHash();
            ProcessLocalFiles();
            if (CanDownload)
                await Download();
            ProcessLocalFiles();
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Error("Cannot synchronise the content: " + error.Message);
        }
        finally
        {
            listReady.TrySetResult(RemoteListLoaded);
        }
    }

    private async Task Download()
    {
        ShowIndicator(true);
        try
        {
            bool hasList = await FetchRemoteList();
            listReady.TrySetResult(hasList);
            if (hasList)
            {
                Cleanup();
                CheckStoredFiles();
                var batch = remote.Values.Where(item => NeedsDownload(item) && IsWantedOnStart(item)).ToList();
                Log.Info($"to download: {batch.Count}");
                await DownloadBatch(batch);
            }

            Log.Info($"Total resources count: {files.Count}");
        }
        finally
        {
            ShowIndicator(false);
        }
    }

    private void ShowIndicator(bool isShown)
    {
        if (isShown == isIndicatorShown)
            return;

        isIndicatorShown = isShown;
        OnDownloadStateChanged?.Invoke(isShown);
    }

    /// <summary>
    /// Sets each downloaded file's size against the listed one, which costs a look at the folder. Only the md5 is recorded, so a
    /// file cut short or emptied since it was stored would otherwise count as current for good. A file of the listed size that
    /// the hash list does not record as current was left in place by a kill before the list was written; its md5 tells.
    /// </summary>
    private void CheckStoredFiles()
    {
        bool recognised = false;
        foreach (var item in remote.Values.Where(item => item.size > 0 && IsDownloaded(item.name)))
        {
            string path = GetFullPath(item.name);
            long size = FileOperations.Current.Exists(path) ? FileOperations.Current.SizeOf(path) : -1;
            bool isRecorded = !NeedsDownload(item);
            if (isRecorded && size != item.size)
            {
                Log.Warning($"{item.name} has {size} bytes, listed as {item.size}: fetching it again.");
                local.Remove(item.name);
            }
            else if (!isRecorded && size == item.size && HasMd5(path, item.md5))
            {
                local[item.name] = item.md5;
                recognised = true;
            }
        }

        if (recognised)
            SaveLocalHash();
    }

    private static bool HasMd5(string path, string? md5)
    {
        try
        {
            using var file = FileOperations.Current.OpenRead(path);
            return string.Equals(Convert.ToHexString(MD5.HashData(file)), md5, StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            return false;
        }
    }

    private bool IsDownloaded(string name) => GetContentSource(name) == ContentSource.Persistant;

    private bool IsWantedOnStart(ContentItem item) => downloadAllOnStart || Matches(item.name, mandatoryFiles);

    private async Task<bool> FetchRemoteList()
    {
        string url = $"{serviceUrl}get{AppNameQuery}&platform={GetPlatform()}&version={HttpCall.Escape(Application.Version)}";
        var call = HttpCall.Get(url).Limit(ReplyLimits.CONTENT_LIST_BYTES);
        var sending = call.Send();
        bool isLate = await IsLate(sending, call);
        var reply = await sending;
        if (IsDestroyed)
            return false;

        // A list that is given up on comes from a service that is there, and so is never the warning of an offline one.
        if (isLate || !reply.IsOk)
        {
            string why = isLate ? $"it took more than {ListWaitSeconds} s" : reply.Error!;
            Refusals.LogFailure(reply, "Resources list not loaded: " + why);
            return false;
        }

        if (!ServiceJson.TryParse(reply.Text, out ContentList? list))
        {
            Log.Error($"Cannot parse list at {Secrets.MaskUrl(url)}: {Secrets.MaskJson(reply.Text)}");
            return false;
        }

        // A refusal reads as a list without rows, which would take every downloaded file away with it.
        if (list.resources is null && Refusals.IsRefusal(reply.Text))
        {
            Log.Warning("Resources list not loaded: " + Secrets.MaskJson(reply.Text));
            return false;
        }

        remote.Clear();
        remoteRoot = serviceUrl + list.root;
        foreach (var item in (list.resources ?? []).OfType<ContentItem>().Where(item => ContentNames.Accept(item.name)))
            remote[item.name] = item;
        RemoteListLoaded = true;
        return true;
    }

    /// <summary>
    /// A list that trickles in, a few bytes at a time, never runs into the limit of a silent connection, and would keep the run,
    /// and its indicator, going for good. So the wait for it has an end of its own.
    /// </summary>
    private async Task<bool> IsLate(Task sending, HttpCall call)
    {
        float deadline = Time.RealSinceStart + ListWaitSeconds;
        while (!sending.IsCompleted)
        {
            bool isLate = Time.RealSinceStart >= deadline;
            if (isLate || IsDestroyed)
            {
                call.Abort();
                return isLate;
            }

            await Wait.NextFrame();
        }

        return false;
    }

    /// <summary>
    /// A few files at a time: one after another, with a frame at least for each, 5,000 small files took five minutes. The batch
    /// wakes for each file that ends as well as for each frame, and begins more files than there are places for, so that no
    /// place waits for a frame. A file that fails counts as done.
    /// </summary>
    private async Task DownloadBatch(List<ContentItem> items)
    {
        float total = Math.Max(1, items.Sum(item => (long)item.size));
        float shownUntil = Time.RealSinceStart + BatchWaitSeconds;
        long done = 0;
        var waiting = new Queue<ContentItem>(items);
        var running = new List<(ContentItem Item, Task Download)>();
        var queue = new HttpQueue(PARALLEL_DOWNLOADS);
        isBatchRunning = true;
        try
        {
            while (waiting.Count > 0 || running.Count > 0)
            {
                // A request may have fetched a file since the batch was drawn up.
                while (running.Count < DOWNLOADS_AHEAD && waiting.TryDequeue(out var item))
                    running.Add((item, NeedsDownload(item) ? StartDownload(item, queue) : Task.CompletedTask));

                done += running.Where(entry => entry.Download.IsCompleted).Sum(entry => (long)entry.Item.size);
                running.RemoveAll(entry => entry.Download.IsCompleted);
                if (running.Count == 0)
                    continue;

                Progress = Math.Min(1, (done + running.Sum(entry => GetDownloadedBytes(entry.Item.name))) / total);
                HideIndicatorAfter(shownUntil, waiting.Count + running.Count);
                await Task.WhenAny(running.Select(entry => entry.Download).Append(NextFrame()));
                if (IsDestroyed)
                    return;
            }
        }
        finally
        {
            isBatchRunning = false;
            SaveLocalHashIfChanged();
        }

        Progress = 1;
    }

    /// <summary>What is still arriving goes on out of sight; a file that has stalled gives its place up at its idle limit.</summary>
    private void HideIndicatorAfter(float deadline, int filesLeft)
    {
        if (!isIndicatorShown || Time.RealSinceStart < deadline)
            return;

        Log.Info($"The content download goes on out of sight after {BatchWaitSeconds} s, with {filesLeft} of its files to come.");
        ShowIndicator(false);
    }

    private static async Task NextFrame() => await Wait.NextFrame();
}

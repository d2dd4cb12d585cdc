using Laneweaver.GameService.Content;

namespace Laneweaver.GameService.Catalogs;

// Every typed load waits for the initialisation, so each wait in it has a limit, and none is sat through twice.
public static partial class ContentKellixBridge
{
    public static float ContentServiceWaitSeconds = 5;

    /// <summary>The longest wait for the server's list, and again for the catalog files on it.</summary>
    public static float ServerListWaitSeconds = 15;

    /// <summary>The longest that a load waits for its files, which a start may be waiting for behind the loading screen.</summary>
    public static float DownloadWaitSeconds = 20;

    private static Task? initTask;

    /// <summary>The server's list, when the initialisation has stopped waiting for it.</summary>
    private static Task? lateList;

    public static bool IsInitialized => initTask is { IsCompleted: true } && lateList is null;

    /// <summary>Applies the remote catalog, once for all callers. A list that came too late is taken up by the next caller.</summary>
    public static Task InitializeAsync()
    {
        if (initTask is null || lateList is { IsCompleted: true })
        {
            lateList = null;
            initTask = DoInitialize();
        }

        return initTask;
    }

    private static async Task DoInitialize()
    {
        Catalog.Initialize();
        await WaitUntil(() => ContentService.Current is not null, ContentServiceWaitSeconds);
        if (ContentService.Current is not { } service)
        {
            Log.Warning("[ContentKellix] No ContentService, remote catalog not applied.");
            return;
        }

        await WaitUntil(() => service.WhenListReady.IsCompleted, ServerListWaitSeconds);
        if (!service.RemoteListLoaded)
        {
            Log.Warning("[ContentKellix] Content list not available, using cached/built-in catalog.");
            lateList = service.WhenListReady.IsCompleted ? null : service.WhenListReady;
            return;
        }

        // A slow update carries on behind the game and takes effect when it is done.
        var update = ApplyRemoteCatalog(service);
        update.Forget();
        await WaitUntil(() => update.IsCompleted, ServerListWaitSeconds);
    }

    private static async Task ApplyRemoteCatalog(ContentService service)
    {
        var catalogFiles = service.GetRemoteFiles().FindAll(IsCatalogFile);
        await Task.WhenAll(catalogFiles.ConvertAll(service.RequestFile));
        if (!catalogFiles.Exists(name => Path.GetExtension(name) == ".hash"))
        {
            // A catalog that the service has withdrawn must not outlive it, or the log would say the opposite of what is used.
            Catalog.DropRemote();
            Log.Warning("[ContentKellix] The content server lists no catalog_*.hash for this platform: "
                + "using the build's own catalog. Check that the Kellix content was uploaded.");
            return;
        }

        try
        {
            await Catalog.UpdateAsync(await Catalog.CheckForUpdatesAsync());
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"[ContentKellix] Catalog update failed: {error}");
        }
    }

    private static bool IsCatalogFile(string name) =>
        Path.GetFileName(name).StartsWith("catalog", StringComparison.Ordinal) && Path.GetExtension(name) is ".json" or ".hash" or ".bin";

    private static async Task WaitUntil(Func<bool> condition, float limitSeconds)
    {
        float deadline = Time.RealSinceStart + limitSeconds;
        while (!condition() && Time.RealSinceStart < deadline)
            await Wait.NextFrame();
    }
}

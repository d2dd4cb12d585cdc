using Laneweaver.Game.Content;
using Laneweaver.GameService.Catalogs;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Configuration;
using Laneweaver.GameService.Content;
using Laneweaver.GameService.Identity;
using Laneweaver.GameService.Lobby;
using Laneweaver.GameService.Roadmap;
using Laneweaver.GameService.Sockets;
using Laneweaver.GameService.Stats;
using Laneweaver.GameService.Telemetry;

namespace Laneweaver.Game.Online;

/// <summary>The clients of the game service, as this game sets them up.</summary>
public static class OnlineServices
{
    private const string ENVIRONMENTS = "Data/EnvironmentsSetup";

    /// <summary>Not an http address, so that no request could ever leave with it.</summary>
    private const string OFFLINE_ADDRESS = "offline:";

    /// <summary>How long a slow service may keep the garage empty. What arrives later is there on the next visit.</summary>
    private const float SERVICE_PATIENCE_SECONDS = 2;

    public static void InstallCatalogBridge()
    {
        ContentKellixBridge.ServerListWaitSeconds = SERVICE_PATIENCE_SECONDS;
        ContentKellixBridge.Install();
    }

    /// <summary>
    /// The order matters: addresses come from the configuration, and the results need the identity at once. Without a table of
    /// addresses there is no service to ask, and the game, which is whole without one, plays offline.
    /// </summary>
    public static void AddTo(SceneObject parent)
    {
        if (ReadSetup() is not { } setup)
        {
            AddOfflineStore(parent);
            return;
        }

        Add(parent, "config", new ConfigurationService(), setup);
        Add(parent, "identity", new IdentityService(), setup).Add<IdentityIdProvider>();
        Add(parent, "content", NewContentService(), setup);
        Add(parent, "stats", new StatsService(), setup);
        Add(parent, "events", new EventsService(), setup).Add<TavroAnalyticsWrapper>();
        Add(parent, "report", new ReporterService(), setup);
        Add(parent, "roadmap", new RoadmapService(), setup);
        Add(parent, "lobby", new LobbyService { autoConnect = false }, setup).Add<DefaultWebSocketBridge>();
        parent.Add<ContentServiceKellix>();
        parent.Add<AnnounceInGarage>();
    }

    /// <summary>
    /// The content store still has to give the packaged files and those downloaded before. Its address is complete, so that it
    /// starts, and never asked for: its downloads wait for the online switch, which nothing in the game throws.
    /// </summary>
    private static void AddOfflineStore(SceneObject parent)
    {
        var store = NewContentService();
        store.storeStateSwitchable = true;
        store.networkSetup = new NetworkSetup();
        store.serviceUrl = OFFLINE_ADDRESS;
        parent.NewChild("content").Add(store);
    }

    /// <summary>An operator edits this file by hand, so a slip in it is reported with its place, not taken for a crash.</summary>
    private static NetworkSetup? ReadSetup()
    {
        try
        {
            var setup = Resources.Require<NetworkSetup>(ENVIRONMENTS);
            setup.TakeAsEdited(ENVIRONMENTS + ".json");
            if (setup.environments.Count > 0)
                return setup;

            Log.Error($"'{ENVIRONMENTS}' names no environment: playing offline.");
        }
        catch (InvalidDataException error)
        {
            Log.Error($"{error.Message} Playing offline.");
        }

        return null;
    }

    /// <summary>Bundles are fetched when something in them is loaded; files that are read by name must be there beforehand.</summary>
    private static ContentService NewContentService() => new()
    {
        downloadAllOnStart = false,
        mandatoryFiles = ["catalog*", "resources/*", "projects*", "*.png", "*.jpg", "music*"],
        // Whatever the service withdraws goes, whatever its kind: a withdrawn file kept would still be read in front of the
        // packaged one, and the folder would only grow.
        cleanupPatterns = ["*"],
    };

    private static SceneObject Add(SceneObject parent, string name, RestServiceBase service, NetworkSetup setup)
    {
        service.networkSetup = setup;
        service.serviceUrl = $"{{service.{name}}}";
        return parent.NewChild(name).Add(service).SceneObject;
    }
}

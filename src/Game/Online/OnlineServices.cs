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

    /// <summary>How long a slow service may keep the garage empty. What arrives later is there on the next visit.</summary>
    private const float SERVICE_PATIENCE_SECONDS = 2;

    public static void InstallCatalogBridge()
    {
        ContentKellixBridge.ServerListWaitSeconds = SERVICE_PATIENCE_SECONDS;
        ContentKellixBridge.Install();
    }

    /// <summary>The order matters: addresses come from the configuration, and the results need the identity at once.</summary>
    public static void AddTo(SceneObject parent)
    {
        Add(parent, "config", new ConfigurationService());
        Add(parent, "identity", new IdentityService()).Add<IdentityIdProvider>();
        Add(parent, "content", NewContentService());
        Add(parent, "stats", new StatsService());
        Add(parent, "events", new EventsService()).Add<TavroAnalyticsWrapper>();
        Add(parent, "report", new ReporterService());
        Add(parent, "roadmap", new RoadmapService());
        Add(parent, "lobby", new LobbyService { autoConnect = false }).Add<DefaultWebSocketBridge>();
        parent.Add<ContentServiceKellix>();
        parent.Add<AnnounceInGarage>();
    }

    /// <summary>Bundles are fetched when something in them is loaded; files that are read by name must be there beforehand.</summary>
    private static ContentService NewContentService() => new()
    {
        downloadAllOnStart = false,
        mandatoryFiles = ["catalog*", "resources/*", "projects*", "*.png", "*.jpg", "music*"],
        cleanupPatterns = ["*.bundle", "projects*", "music*"],
    };

    private static SceneObject Add(SceneObject parent, string name, RestServiceBase service)
    {
        service.networkSetup = Resources.Require<NetworkSetup>(ENVIRONMENTS);
        service.serviceUrl = $"{{service.{name}}}";
        return parent.NewChild(name).Add(service).SceneObject;
    }
}

/*
 * Builds each analytics event as JSON and either posts it or holds it back. SendCustomEvent puts
 * it in the waiting list while a known configuration service has not loaded its data, and
 * PostWaiting sends the list when OnConfigLoaded fires. RegisterService sets the user and session
 * ids before the first event, since each event carries both.
 */
using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Configuration;

namespace Laneweaver.GameService.Telemetry;

/// <summary>Posts analytics events, between a "SESSION_START" at its creation and a "SESSION_END" at its destruction.</summary>
public sealed class EventsService : RestServiceBase
{
    /// <summary>Events wait here until a configuration is in use, which without a service is never.</summary>
    private readonly List<string> waiting = [];

    private ConfigurationService? configService;
    private string currentUserId = "";

    public string SessionID { get; private set; } = "";

    public void SendCustomEvent(string eventName, Dictionary<string, object?>? eventData)
    {
        string json = StoredJson.Write(new
        {
            app_name = networkSetup.appName,
            event_name = eventName,
            session_id = SessionID,
            user_id = currentUserId,
            platform = Application.Platform.Kind.ToString(),
            version = Application.Version,
            event_data = eventData,
        });

        // The pattern does not match null, so an event is posted at once when there is no
        // configuration service.
        if (configService is { IsDataLoaded: false })
            waiting.Add(json);
        else
            PostRequest(json).Forget();
    }

    protected override void RegisterService()
    {
        base.RegisterService();
        currentUserId = DeviceId.Value;
        SessionID = Rng.NewGuid().ToString();

        // Sent before the configuration service is known, so that it does not wait.
        SendCustomEvent("SESSION_START", null);
        configService = Get<ConfigurationService>();
        ConfigurationService.OnConfigLoaded += PostWaiting;
    }

    protected override void UnregisterService()
    {
        base.UnregisterService();
        // The event is static, so a subscription left behind would keep this instance reachable
        // and posting.
        ConfigurationService.OnConfigLoaded -= PostWaiting;
        SendCustomEvent("SESSION_END", null);
    }

    private void PostWaiting()
    {
        // The JSON was built when the event was sent, so a late post still carries the values of
        // that moment.
        foreach (string json in waiting)
            PostRequest(json).Forget();
        waiting.Clear();
    }

    private async Task PostRequest(string json)
    {
        // An event that arrives here while the service is disabled is dropped, not queued.
        if (!Enabled)
            return;

        var reply = await HttpCall.PostJson(networkSetup.GetUrl("events") + "track", json).Limit(ReplyLimits.REPLY_BYTES).Send();
        if (reply.IsOk)
            Log.Info("Analytics event sent successfully!");
        else
            Refusals.LogFailure(reply, "Error Sending Analytics: " + reply.Error);
    }
}

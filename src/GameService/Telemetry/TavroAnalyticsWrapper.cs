/*
 * Forwards each analytics event to the events service, looked up on first use and then kept.
 */
using Laneweaver.Framework.Analytics;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Telemetry;

/// <summary>The analytics backend that sends to the game service.</summary>
public sealed class TavroAnalyticsWrapper : AnalyticsWrapperBase
{
    private EventsService? cachedService;

    protected override void sendEvent(string eventType, Dictionary<string, object?> data)
    {
        // The lookup is repeated whenever Live() gives null, so a later event can find a service
        // that was missing before.
        cachedService = cachedService.Live() ?? RestServiceBase.Get<EventsService>();
        if (cachedService is null)
            Log.Error("No events service found to send event=" + eventType);
        else
            cachedService.SendCustomEvent(eventType, data);
    }
}

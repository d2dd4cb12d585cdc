using Laneweaver.Engine.Storage;

namespace Laneweaver.Framework.Analytics;

/// <summary>Logs each event and hands it to the engine's analytics service.</summary>
public sealed class EngineAnalyticsWrapper : AnalyticsWrapperBase
{
    protected override void sendEvent(string name, Dictionary<string, object?> data)
    {
        Log.Info($"sending event: {name} with data: {StoredJson.Write(data)}");
        Log.Info($"result: {LocalAnalytics.CustomEvent(name, data)}");
    }
}

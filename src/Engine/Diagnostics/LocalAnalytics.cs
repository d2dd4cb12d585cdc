namespace Laneweaver.Engine.Diagnostics;

public enum AnalyticsResult
{
    Ok,
    InvalidData,
}

public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object?> Data);

/// <summary>The engine's analytics service. It remembers the latest events for a developer to look at, and sends nothing anywhere.</summary>
public static class LocalAnalytics
{
    private const int CAPACITY = 100;

    private static readonly Queue<AnalyticsEvent> Events = new();

    /// <summary>Oldest first.</summary>
    public static IReadOnlyCollection<AnalyticsEvent> Recent => Events;

    public static AnalyticsResult CustomEvent(string name, IReadOnlyDictionary<string, object?> data)
    {
        if (string.IsNullOrWhiteSpace(name))
            return AnalyticsResult.InvalidData;

        if (Events.Count == CAPACITY)
            Events.Dequeue();
        Events.Enqueue(new AnalyticsEvent(name, data.ToDictionary()));
        return AnalyticsResult.Ok;
    }
}

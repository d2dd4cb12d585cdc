namespace Laneweaver.Framework.Analytics;

/// <summary>A row of a backend's renaming table.</summary>
public sealed class AnalyticsEventMap
{
    /// <summary>The name that the game sends.</summary>
    public string source = "";

    /// <summary>The name that the backend sends in its place; empty drops the event.</summary>
    public string? send;
}

/// <summary>An analytics backend, and the hub that hands every event to each live backend in the order of their creation.</summary>
public abstract class AnalyticsWrapperBase : Component
{
    private static readonly List<AnalyticsWrapperBase> wrappers = [];

    /// <summary>The last row that matches an event wins.</summary>
    public AnalyticsEventMap[]? eventsMap;

    public delegate void AnalyticsDataProcessor(Dictionary<string, object?> data);

    /// <summary>May change each event's data before any backend sees it.</summary>
    public static AnalyticsDataProcessor? DataPreProcessor { get; set; }

    protected static string? userId { get; private set; }

    public static void SendEvent(string name, Dictionary<string, string> data) =>
        SendEvent(name, data.ToDictionary(pair => pair.Key, object? (pair) => pair.Value));

    public static void SendEvent(string name, Dictionary<string, object?> data)
    {
        DataPreProcessor?.Invoke(data);
        foreach (var wrapper in wrappers.ToArray())
        {
            if (wrapper.Rename(name) is { Length: > 0 } sentName)
                wrapper.sendEvent(sentName, data);
        }
    }

    public static void OnLogin(string uid)
    {
        userId = uid;
        foreach (var wrapper in wrappers.ToArray())
            wrapper.onLogin();
    }

    protected override void OnCreate() => wrappers.Add(this);

    protected override void OnDestroy() => wrappers.Remove(this);

    protected virtual void onLogin()
    {
    }

    protected abstract void sendEvent(string name, Dictionary<string, object?> data);

    private string? Rename(string name) => eventsMap?.LastOrDefault(row => row.source == name) is { } match ? match.send : name;
}

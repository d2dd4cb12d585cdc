namespace Laneweaver.Framework.Debugging;

/// <summary>Where game code reports values to look at. A report goes nowhere while its sink is missing.</summary>
public static class DBG
{
    public static IDebugWatcher? DebugWatcher { get; set; }

    public static IDebugScene? DebugScene { get; set; }

    public static IDebugLog? DebugLog { get; set; }

    /// <summary>Makes the component every kind of sink that it can be.</summary>
    public static void Register(Component component)
    {
        DebugWatcher = component as IDebugWatcher ?? DebugWatcher;
        DebugScene = component as IDebugScene ?? DebugScene;
        DebugLog = component as IDebugLog ?? DebugLog;
    }

    public static void UnRegister(Component component)
    {
        if (DebugWatcher == component)
            DebugWatcher = null;
        if (DebugScene == component)
            DebugScene = null;
        if (DebugLog == component)
            DebugLog = null;
    }

    public static void Value(string name, float value) => DebugWatcher?.ShowWatch(name, value);

    public static void Point(string name, Vector3 point) => DebugScene?.ShowPoint(name, point);

    public static void Line(string name, Vector3 from, Vector3 to) => DebugScene?.ShowLine(name, from, to);

    public static void Log(string channel, string message) => DebugLog?.Log(channel, message);
}

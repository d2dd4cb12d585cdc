/*
 * Lets DBG hand values, points, lines and messages to a component without knowing its type,
 * through one interface per sink.
 */
namespace Laneweaver.Framework.Debugging;

public interface IDebugWatcher
{
    void ShowWatch(string name, float value);
}

public interface IDebugScene
{
    void ShowPoint(string name, Vector3 point);

    void ShowLine(string name, Vector3 from, Vector3 to);
}

public interface IDebugLog
{
    void Log(string channel, string message);
}

public enum DebugSceneFigure
{
    Point = 0,
    Line = 1,
    Vector = 2,
    Box = 3,
}

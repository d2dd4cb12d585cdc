/*
 * Quits the application when triggered with the type set to Quit; with None, the default, a
 * trigger does nothing.
 */
namespace Laneweaver.Framework.Events;

[Registered]
public sealed class SystemGameEvent : GameEvent
{
    public enum SystemGameEventType
    {
        None = 0,
        Quit = 1,
    }

    public SystemGameEventType eventType;

    public override void Trigger(GameEventContext? context = null)
    {
        if (eventType == SystemGameEventType.Quit)
            Application.Quit();
    }
}

using Laneweaver.Framework.Events;

namespace Laneweaver.Framework.Tests;

/// <summary>An event that runs a test's code; it serves as a handler and as a listener.</summary>
internal sealed class Listener(Action<GameEventContext?> heard) : GameEvent
{
    public override void Trigger(GameEventContext? context = null) => heard(context);
}

namespace Laneweaver.Framework.Events;

/// <summary>Forwards a channel to a list of events for as long as it is enabled.</summary>
public class GameEventWorker : Component, IGameEventListener
{
    public GameEventChannel eventListen = null!;
    public GameEvent[] handlers = [];

    public virtual void Trigger(GameEventContext? context)
    {
        foreach (var handler in handlers)
            handler.Trigger(context);
    }

    protected override void OnEnable() => eventListen.Listen(this);

    protected override void OnDisable() => eventListen.Unlisten(this);
}

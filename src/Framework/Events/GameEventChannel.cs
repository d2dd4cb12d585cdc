namespace Laneweaver.Framework.Events;

/// <summary>Lets parts of the game talk without knowing each other: whoever holds the asset can trigger it or listen to it.</summary>
[Registered]
public class GameEventChannel : GameEvent
{
    /// <summary>Triggered before the listeners.</summary>
    public List<GameEvent> handlers = [];

    private readonly List<IGameEventListener> listeners = [];
    private readonly List<IGameEventListener> toAdd = [];
    private readonly List<IGameEventListener> toRemove = [];
    private bool executingNow;

    /// <summary>During a trigger it takes effect once that ends. A listener added twice is called twice.</summary>
    public void Listen(IGameEventListener listener) => (executingNow ? toAdd : listeners).Add(listener);

    /// <summary>During a trigger it takes effect once that ends.</summary>
    public void Unlisten(IGameEventListener listener)
    {
        if (executingNow)
            toRemove.Add(listener);
        else
            listeners.Remove(listener);
    }

    /// <summary>A receiver that throws ends the trigger, and its error reaches the caller.</summary>
    public override void Trigger(GameEventContext? context = null)
    {
        bool isNested = executingNow;
        executingNow = true;
        context ??= new GameEventContext(this);
        try
        {
            Deliver(handlers, context);
            Deliver(listeners, context);
        }
        finally
        {
            if (!isNested)
                FinishTrigger();
        }
    }

    protected virtual bool Filter(GameEventContext context) => true;

    private void Deliver<T>(List<T> receivers, GameEventContext context) where T : IGameEventListener
    {
        foreach (var receiver in receivers)
        {
            if (Filter(context))
                receiver.Trigger(context);
        }
    }

    private void FinishTrigger()
    {
        executingNow = false;
        listeners.AddRange(toAdd);
        foreach (var listener in toRemove)
            listeners.Remove(listener);
        toAdd.Clear();
        toRemove.Clear();
    }
}

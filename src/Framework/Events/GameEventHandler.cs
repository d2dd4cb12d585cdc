namespace Laneweaver.Framework.Events;

/// <summary>Calls a function on the handlers that sit beside a sender, and then on those that were added.</summary>
public sealed class GameEventHandler<T> where T : class
{
    private readonly List<T> handlers = [];

    public void AddHandler(T handler)
    {
        if (!handlers.Contains(handler))
            handlers.Add(handler);
    }

    public void RemoveHandler(T handler) => handlers.Remove(handler);

    public void SendEvent(Action<T> doFunc, Component? sender = null)
    {
        if (sender.Exists())
            sender.SceneObject.GetAll<T>().ForEach(doFunc);

        // By index, because a handler may add or remove handlers.
        for (int i = 0; i < handlers.Count; i++)
            doFunc(handlers[i]);
    }
}

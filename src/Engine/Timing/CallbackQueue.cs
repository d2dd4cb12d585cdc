namespace Laneweaver.Engine.Timing;

/// <summary>Callbacks that wait for one point of the frame. Those added while it is drained wait for the next time.</summary>
internal sealed class CallbackQueue
{
    private readonly Queue<Action> callbacks = new();

    public void Add(Action callback) => callbacks.Enqueue(callback);

    public int Count => callbacks.Count;

    /// <summary>Runs the oldest <paramref name="count"/> callbacks.</summary>
    public void Run(int count)
    {
        for (; count > 0; count--)
            Guard.Run(callbacks.Dequeue());
    }
}

using System.Collections.Concurrent;

namespace Laneweaver.Engine.Timing;

/// <summary>Brings awaited work back to the one thread that game code sees.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted = new();
    private static readonly Context Instance = new();

    /// <summary>Queues work for the main thread; callable from any thread.</summary>
    public static void Post(Action work) => Instance.Post(static state => ((Action)state!)(), work);

    /// <summary>Lets a task run on without anyone awaiting it; its failure goes to the log.</summary>
    public static async void Forget(this Task task) => await task;

    internal static void Install() => SynchronizationContext.SetSynchronizationContext(Instance);

    internal static void RunPosted()
    {
        for (int due = Posted.Count; due > 0 && Posted.TryDequeue(out var work); due--)
            Guard.Run(work, static work => work.Callback(work.State));
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => Posted.Enqueue((callback, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}

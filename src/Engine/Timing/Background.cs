using System.Collections.Concurrent;

namespace Laneweaver.Engine.Timing;

/// <summary>Slow outside work, such as a request, that runs off the main thread and whose result arrives on it.</summary>
public static class Background
{
    private static readonly ConcurrentDictionary<Task, bool> Running = new();

    private static int pausing;

    /// <summary>The work under way. The headless host waits for it so that its clock does not outrun the network.</summary>
    public static ICollection<Task> InFlight => Running.Keys;

    /// <summary>Every result has reached the main thread.</summary>
    public static bool IsIdle => Running.IsEmpty;

    /// <summary>
    /// How much of the work under way is sitting out a pause by the host's clock. A host whose clock moves only between frames
    /// must not wait for it, or the pause would never end.
    /// </summary>
    public static int Pausing => Volatile.Read(ref pausing);

    /// <summary>Blocks until the work under way has ended, or for that long. Only for the end of the application.</summary>
    internal static void Drain(TimeSpan limit) => Application.Host.WaitFor(Task.WhenAll(InFlight), limit);

    /// <summary>
    /// Waits inside background work for that long by the host's clock, or until <paramref name="cancelled"/>. The work counts as
    /// pausing until the moment that the pause ends, not until it has resumed.
    /// </summary>
    internal static async Task Pause(TimeSpan length, TimeProvider clock, CancellationToken cancelled)
    {
        var over = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int isOver = 0;
        void End()
        {
            if (Interlocked.Exchange(ref isOver, 1) == 0)
            {
                Interlocked.Decrement(ref pausing);
                over.SetResult();
            }
        }

        Interlocked.Increment(ref pausing);
        using var timer = clock.CreateTimer(_ => End(), null, length, Timeout.InfiniteTimeSpan);
        using var onCancel = cancelled.Register(End);
        await over.Task;
    }

    /// <summary><paramref name="work"/> must not touch scene objects or the log.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        var handedOver = new TaskCompletionSource();
        Running[handedOver.Task] = true;
        Task.Run(work).ContinueWith(
            finished =>
            {
                MainThread.Post(() =>
                {
                    Running.TryRemove(handedOver.Task, out _);
                    result.SetFromTask(finished);
                });
                handedOver.SetResult();
            },
            TaskScheduler.Default);
        return result.Task;
    }
}

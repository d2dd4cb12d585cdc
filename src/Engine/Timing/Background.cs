using System.Collections.Concurrent;

namespace Laneweaver.Engine.Timing;

/// <summary>Slow outside work, such as a request, that runs off the main thread and whose result arrives on it.</summary>
public static class Background
{
    private static readonly ConcurrentDictionary<Task, bool> Running = new();

    /// <summary>The work under way. The headless host waits for it so that its clock does not outrun the network.</summary>
    public static ICollection<Task> InFlight => Running.Keys;

    /// <summary>Every result has reached the main thread.</summary>
    public static bool IsIdle => Running.IsEmpty;

    /// <summary>Blocks until the work under way has ended, or for that long. Only for the end of the application.</summary>
    internal static void Drain(TimeSpan limit) => Application.Host.WaitFor(Task.WhenAll(InFlight), limit);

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

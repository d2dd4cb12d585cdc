using System.Runtime.CompilerServices;

namespace Laneweaver.Engine.Timing;

/// <summary>What tasks await and routines yield. Every wait follows the host's clock and ends on the main thread.</summary>
public static class Wait
{
    private static readonly CallbackQueue FrameWaiters = new();
    private static readonly CallbackQueue PhysicsWaiters = new();
    private static readonly PriorityQueue<TaskCompletionSource, (double DueAt, long Order)> Timers = new();

    private static int frameWaitersDue;
    private static long timersStarted;

    /// <summary>Ends in the next frame, after the per-frame steps.</summary>
    public static FrameWait NextFrame() => new(FrameWaiters);

    /// <summary>Ends right after the next physics step.</summary>
    public static FrameWait PhysicsStep() => new(PhysicsWaiters);

    /// <summary>A timer that ignores the time scale. With no time to wait it is complete at once.</summary>
    public static Task RealSeconds(double seconds)
    {
        if (seconds <= 0)
            return Task.CompletedTask;

        var timer = new TaskCompletionSource();
        Timers.Enqueue(timer, (Time.PreciseRealSinceStart + seconds, timersStarted++));
        return timer.Task;
    }

    /// <inheritdoc cref="RealSeconds"/>
    public static Task Milliseconds(int milliseconds) => RealSeconds(milliseconds / 1000.0);

    internal static void BeginFrame() => frameWaitersDue = FrameWaiters.Count;

    internal static void ResumeAfterPhysicsStep() => PhysicsWaiters.Run(PhysicsWaiters.Count);

    internal static void ResumeAfterFrameSteps()
    {
        FrameWaiters.Run(frameWaitersDue);
        while (Timers.TryPeek(out _, out var next) && next.DueAt <= Time.PreciseRealSinceStart)
            Timers.Dequeue().SetResult();
    }
}

/// <summary>A wait for a point of the frame; awaiting it allocates nothing.</summary>
public readonly struct FrameWait : INotifyCompletion
{
    private readonly CallbackQueue queue;

    internal FrameWait(CallbackQueue queue) => this.queue = queue;

    public bool IsCompleted => false;

    public FrameWait GetAwaiter() => this;

    public void OnCompleted(Action continuation) => queue.Add(continuation);

    public void GetResult()
    {
    }
}

namespace Laneweaver.Engine.Headless;

/// <summary>One-shot timers whose time passes only when it is told to. Any thread may set one.</summary>
internal sealed class SteppedTimers
{
    private readonly Lock gate = new();
    private readonly Dictionary<Alarm, TimeSpan> dueAt = [];
    private TimeSpan now;

    public ITimer Start(Action ring, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, ring);
        alarm.Change(dueTime, period);
        return alarm;
    }

    /// <summary>
    /// Timers ring on the pool, as real ones do, and so never inside the game's frame; but before the next frame, so that the
    /// work that a timer lets go is work that the frame waits for.
    /// </summary>
    public void Advance(TimeSpan step)
    {
        List<Task>? rung = null;
        lock (gate)
        {
            now += step;
            foreach (var (alarm, due) in dueAt)
            {
                if (due <= now && dueAt.Remove(alarm))
                    (rung ??= []).Add(Task.Run(alarm.Ring));
            }
        }

        if (rung is not null)
            Task.WaitAll(rung);
    }

    private void Set(Alarm alarm, TimeSpan dueTime)
    {
        lock (gate)
        {
            if (dueTime == Timeout.InfiniteTimeSpan)
                dueAt.Remove(alarm);
            else
                dueAt[alarm] = now + dueTime;
        }
    }

    private sealed class Alarm(SteppedTimers owner, Action ring) : ITimer
    {
        public Action Ring => ring;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(period, TimeSpan.Zero);
            owner.Set(this, dueTime);
            return true;
        }

        public void Dispose() => owner.Set(this, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

namespace Laneweaver.Game.Run;

/// <summary>
/// The ticket refill's clock: whole seconds since a local midnight, counted on the UTC clock, so that a change to or from
/// summer time neither gives an hour nor takes one. While the game runs it keeps up with the real time since start, so that a
/// calendar before the epoch (a flat clock battery) or one set back does not stop the refill; a calendar that runs ahead of it,
/// as after a sleep, is taken at its word.
/// </summary>
/// <remarks>
/// A stored mark stays what it always was, the local wall clock's seconds since that midnight, so that the marks that players
/// have already stored, and those stored now, mean the same moment to this clock. Only the hour that repeats when the clocks
/// go back reads two ways; a mark that this clock wrote itself reads as it was meant.
/// </remarks>
internal sealed class TicketClock(DateTime localEpoch)
{
    /// <summary>The earliest second that a mark can name: 0 and below stand for a stopped clock.</summary>
    private const long FIRST_SECOND = 1;

    private long? secondsAtStart;
    private (int Mark, long Seconds)? lastMark;

    /// <summary>Never before the epoch.</summary>
    public long Now
    {
        get
        {
            long calendar = SecondsOf(Time.UtcNow);
            long sinceStart = (long)Time.RealSinceStart;
            secondsAtStart ??= Math.Max(calendar, FIRST_SECOND) - sinceStart;
            return Math.Max(calendar, secondsAtStart.Value + sinceStart);
        }
    }

    private static TimeZoneInfo Zone => Application.Host.Clock.LocalTimeZone;

    private DateTime EpochUtc => DateTime.SpecifyKind(localEpoch - Zone.GetUtcOffset(localEpoch), DateTimeKind.Utc);

    public int ToMark(long seconds)
    {
        var moment = EpochUtc.AddSeconds(seconds);
        double local = (TimeZoneInfo.ConvertTimeFromUtc(moment, Zone) - localEpoch).TotalSeconds;
        int mark = (int)Math.Clamp(local, int.MinValue, int.MaxValue);
        lastMark = (mark, seconds);
        return mark;
    }

    public long FromMark(int mark)
    {
        if (lastMark is var (known, seconds) && known == mark)
            return seconds;

        var local = localEpoch.AddSeconds(mark);
        seconds = SecondsOf(local - OffsetOf(local));
        lastMark = (mark, seconds);
        return seconds;
    }

    private long SecondsOf(DateTime utc) => (long)(utc - EpochUtc).TotalSeconds;

    /// <summary>In the hour that repeats, the later reading unless it has not come yet.</summary>
    private TimeSpan OffsetOf(DateTime local)
    {
        if (!Zone.IsAmbiguousTime(local))
            return Zone.GetUtcOffset(local);

        var offsets = Zone.GetAmbiguousTimeOffsets(local);
        var (earlier, later) = (offsets.Max(), offsets.Min());
        return SecondsOf(local - later) <= Now ? later : earlier;
    }
}

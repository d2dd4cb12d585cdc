namespace Laneweaver.Engine.Timing;

/// <summary>The three clocks: scaled game time, real time since start-up, and the wall clock. All times are seconds.</summary>
public static class Time
{
    public const float PHYSICS_STEP = 0.02f;

    /// <summary>A longer stall, such as a dragged window, is not caught up on.</summary>
    private const float LONGEST_FRAME = 0.25f;

    private const float SMOOTHING = 0.2f;

    private static double now;
    private static double physicsDebt;

    /// <summary>Game seconds per real second; 0 pauses. A change takes hold with the next frame.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>The unscaled frame time, averaged over the last few frames.</summary>
    public static float SmoothDelta { get; private set; }

    /// <summary>Scaled game time at the start of this frame.</summary>
    public static float Now => (float)now;

    /// <summary>Real time at the start of this frame.</summary>
    public static float RealSinceStart => (float)PreciseRealSinceStart;

    public static int FrameCount { get; private set; }

    public static DateTime UtcNow => Application.Host.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Application.Host.Clock.GetLocalNow().DateTime;

    /// <summary>How far this frame lies past the last physics step, from 0 to 1.</summary>
    internal static float PhysicsBlend => (float)(physicsDebt / PHYSICS_STEP);

    internal static double PreciseRealSinceStart { get; private set; }

    internal static void BeginFrame(TimeSpan sinceStart)
    {
        UnscaledDelta = MathF.Min((float)(sinceStart.TotalSeconds - PreciseRealSinceStart), LONGEST_FRAME);
        PreciseRealSinceStart = sinceStart.TotalSeconds;
        SmoothDelta = FrameCount++ == 0 ? UnscaledDelta : MathUtil.Lerp(SmoothDelta, UnscaledDelta, SMOOTHING);
        Delta = UnscaledDelta * Scale;
        now += Delta;
        physicsDebt += Delta;
    }

    /// <summary>Makes a physics step begin at the moment that the last frame showed.</summary>
    internal static void RestartPhysicsSteps() => physicsDebt = (double)PHYSICS_STEP + Delta;

    internal static bool TakePhysicsStep()
    {
        if (physicsDebt < PHYSICS_STEP)
            return false;

        physicsDebt -= PHYSICS_STEP;
        return true;
    }
}

namespace Laneweaver.Engine.Audio.Mixing;

/// <summary>One sound in the mixer. Its gains and pitch glide to their targets, so no change, stop or pause can click.</summary>
internal sealed class Voice(VoiceState state) : IDisposable
{
    private const float GAIN_GLIDE = 1 / (0.008f * SoftwareMixer.SAMPLE_RATE);

    /// <summary>Slow enough to smooth over the steps in which a low frame rate moves the pitch.</summary>
    private const float PITCH_GLIDE = 1 / (0.03f * SoftwareMixer.SAMPLE_RATE);

    private const float INAUDIBLE = 1e-5f;

    private ClipReader? reader;
    private bool isFinished;

    // A sound taken from its beginning keeps its attack; one entered in the middle of a wave has to fade in.
    private Vector2 gains = state is { StartSeconds: 0, Loops: false, IsPaused: false } ? state.Gains : Vector2.Zero;
    private float pitch = state.Pitch;

    // The output lies between the middle two of these four frames, at the share given by the phase.
    private Vector2 before, from, to, after;
    private float phase = 3;

    public VoiceState State { get; set; } = state;

    /// <summary>The main thread no longer lists this voice: it fades out and goes.</summary>
    public bool IsReleased { get; set; }

    public bool CanBeRemoved => IsReleased && (isFinished || gains == Vector2.Zero);

    public void AddTo(Span<Vector2> mix)
    {
        bool shouldRest = IsReleased || State.IsPaused;
        if (isFinished || (shouldRest && gains == Vector2.Zero))
            return;

        try
        {
            reader ??= new ClipReader(State.Clip, State.StartSeconds);
            reader.Loops = State.Loops;
            Resample(reader, mix, shouldRest ? Vector2.Zero : State.Gains);
            isFinished = reader.HasEnded;
        }
        catch (Exception error)
        {
            // A file can be damaged past its header, or vanish. That ends this sound, not the mixer's thread.
            isFinished = true;
            ReportFailure(State.Clip, error.Message);
        }
    }

    public void Dispose() => reader?.Dispose();

    private static void ReportFailure(AudioClip clip, string reason) => MainThread.Post(() =>
    {
        clip.Fail(reason);
        Log.Error(clip.Error!);
    });

    private void Resample(ClipReader frames, Span<Vector2> mix, Vector2 targetGains)
    {
        float framesPerSample = (float)frames.SampleRate / SoftwareMixer.SAMPLE_RATE;
        float targetPitch = State.Pitch;
        foreach (ref var output in mix)
        {
            for (; phase >= 1; phase--)
                (before, from, to, after) = (from, to, after, frames.NextFrame());

            gains += (targetGains - gains) * GAIN_GLIDE;
            pitch += (targetPitch - pitch) * PITCH_GLIDE;
            output += Interpolate() * gains;
            phase += pitch * framesPerSample;
        }

        if (Vector2.Distance(gains, targetGains) < INAUDIBLE)
            gains = targetGains;
    }

    /// <summary>A cubic spline; a straight line between frames would dull the cymbals and add a hiss of its own.</summary>
    private Vector2 Interpolate()
    {
        var cubic = 3 * (from - to) + after - before;
        var square = 2 * before - 5 * from + 4 * to - after;
        return from + 0.5f * phase * (to - before + phase * (square + phase * cubic));
    }
}

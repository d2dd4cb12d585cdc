namespace Laneweaver.ContentBuilder.Audio.Synthesis;

/// <summary>A wave whose frequency may change with every sample. Its edges are rounded, so that high notes do not alias.</summary>
public sealed class Oscillator(float phase = 0)
{
    public float Sine(float hertz)
    {
        Advance(hertz);
        return MathF.Sin(MathF.Tau * phase);
    }

    public float Saw(float hertz)
    {
        float step = Advance(hertz);
        return SawAt(phase, step);
    }

    /// <summary><paramref name="width"/> 0.5 is a square wave.</summary>
    public float Pulse(float hertz, float width)
    {
        float step = Advance(hertz);
        return SawAt(phase, step) - SawAt(Wrap(phase + width), step);
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    private static float SawAt(float phase, float step)
    {
        float toEdge = phase < 0.5f ? phase / step : (phase - 1) / step;
        float nearness = MathF.Max(0, 1 - MathF.Abs(toEdge));
        return 2 * phase - 1 + MathF.CopySign(nearness * nearness, toEdge);
    }

    private float Advance(float hertz)
    {
        float step = hertz / Signal.RATE;
        phase = Wrap(phase + step);
        return step;
    }
}

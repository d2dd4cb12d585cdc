namespace Laneweaver.ContentBuilder.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable however fast it is retuned. One filter serves one signal.</summary>
public sealed class Filter
{
    private const float FLAT = 0.707f;
    private const float HIGHEST_HERTZ = Signal.RATE * 0.48f;

    /// <summary>Keeps the state of a silent filter out of the subnormal numbers, which are many times slower.</summary>
    private const float BIAS = 1e-15f;

    private readonly float damping;
    private float slope;
    private float scale;
    private float bandState;
    private float lowState;

    public Filter(float hertz, float resonance = FLAT)
    {
        damping = 1 / resonance;
        Tune(hertz);
    }

    public Filter Tune(float hertz)
    {
        slope = MathF.Tan(MathF.PI * MathF.Min(hertz, HIGHEST_HERTZ) / Signal.RATE);
        scale = 1 / (1 + slope * (slope + damping));
        return this;
    }

    public float Low(float input) => Step(input).Low;

    /// <summary>Passes its own frequency at full strength.</summary>
    public float Band(float input) => Step(input).Band * damping;

    public float High(float input) => Step(input).High;

    private (float Low, float Band, float High) Step(float input)
    {
        float high = (input + BIAS - (damping + slope) * bandState - lowState) * scale;
        float band = slope * high + bandState;
        float low = slope * band + lowState;
        bandState = slope * high + band;
        lowState = slope * band + low;
        return (low, band, high);
    }
}

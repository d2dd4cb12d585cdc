using static Laneweaver.ContentBuilder.Audio.Synthesis.Signal;

namespace Laneweaver.ContentBuilder.Audio.Instruments;

/// <summary>A sine wave bent by another, less and less as the note rings: keys, bells and round basses.</summary>
/// <param name="Ratio">The bending wave's frequency, as a multiple of the note's.</param>
/// <param name="Depth">How far it bends at first, in cycles.</param>
public sealed record FmSynth(Envelope Envelope, float Ratio, float Depth, float DepthSeconds) : IInstrument
{
    private const float LASTING_DEPTH_SHARE = 0.3f;
    private const float TINE_RATIO = 7;
    private const float SWAY_HERTZ = 3.1f;

    /// <summary>The strength of the short metallic ping of the hammer.</summary>
    public float Tine { get; init; }

    /// <summary>How far the note sways from side to side.</summary>
    public float Sway { get; init; }

    public Vector2[] Play(int key, float seconds)
    {
        double hertz = Hertz(key);
        return Render(seconds + Envelope.Release, time =>
        {
            double cycles = hertz * time;
            float bend = Depth * float.Lerp(LASTING_DEPTH_SHARE, 1, Decay(time, DepthSeconds)) * Sine(cycles * Ratio);
            float tone = Sine(cycles + bend) + Tine * Decay(time, 0.05f) * Sine(cycles * TINE_RATIO);
            return Pan(Sway * Sine(SWAY_HERTZ * time + key / 24f)) * tone * Envelope.At(time, seconds);
        });
    }
}

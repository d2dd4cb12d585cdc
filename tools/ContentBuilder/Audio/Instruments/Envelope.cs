using Laneweaver.ContentBuilder.Audio.Synthesis;

namespace Laneweaver.ContentBuilder.Audio.Instruments;

/// <summary>The shape of a note: a rise, a fall to the sustained share, and a fade once it is let go. Times are seconds.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public float At(float time, float heldSeconds)
    {
        float fade = 1 - Signal.Rise(time - heldSeconds, Release);
        return Signal.Rise(time, Attack) * float.Lerp(Sustain, 1, Signal.Decay(time, Decay)) * fade * fade;
    }
}

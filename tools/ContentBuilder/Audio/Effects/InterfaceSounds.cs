/*
 * Builds the interface's stereo sounds from one synthesised tone. Hover is a single Chime, while
 * the two clicks go through TwoNotes, which lays a second, quieter Chime over the tail of the
 * first.
 */
using Laneweaver.ContentBuilder.Audio.Synthesis;
using static Laneweaver.ContentBuilder.Audio.Synthesis.Signal;

namespace Laneweaver.ContentBuilder.Audio.Effects;

/// <summary>Short, soft and wooden, on notes of the garage music's key.</summary>
public static class InterfaceSounds
{
    public static Vector2[] Hover() => Chime(key: 84, 0.009f);

    /// <summary>
    /// Rises seven semitones, whereas ClickDisabled falls four and leaves twice the gap.
    /// </summary>
    public static Vector2[] Click() => TwoNotes(77, 84, gapSeconds: 0.04f, ringSeconds: 0.022f);

    public static Vector2[] ClickDisabled() => TwoNotes(57, 53, gapSeconds: 0.08f, ringSeconds: 0.03f);

    /// <summary>A struck bar: its overtones die away sooner than its note.</summary>
    public static Vector2[] Chime(int key, float ringSeconds)
    {
        float hertz = Hertz(key);
        return Render(ringSeconds * 7, time =>
        {
            float overtones = 0.3f * Sine(2 * hertz * time) + 0.25f * Sine(3.93f * hertz * time);
            return Rise(time, 0.0012f) * (Sine(hertz * time) * Decay(time, ringSeconds) + overtones * Decay(time, ringSeconds / 3));
        }).ToStereo().FadeOut(ringSeconds);
    }

    private static Vector2[] TwoNotes(int first, int second, float gapSeconds, float ringSeconds)
    {
        var last = Chime(second, ringSeconds);
        // Room for the gap and the second note is enough for the first as well, because both share
        // ringSeconds and so are equally long.
        var sound = new Vector2[Samples(gapSeconds) + last.Length];
        sound.Add(Chime(first, ringSeconds));
        sound.Add(last, 0.8f, Samples(gapSeconds));
        return sound;
    }
}

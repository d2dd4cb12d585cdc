/*
 * Plays each note as two separate takes of the same chord, one for each ear, and shapes both with
 * one envelope. Take builds the strings and the filters of one side and returns a function that
 * must be called once for each sample in order, as they carry state.
 */
using Laneweaver.ContentBuilder.Audio.Synthesis;
using static Laneweaver.ContentBuilder.Audio.Synthesis.Signal;

namespace Laneweaver.ContentBuilder.Audio.Instruments;

/// <summary>A power chord on every note, played twice, once for each side. Short notes are muted with the palm.</summary>
public sealed class OverdrivenGuitar : IInstrument
{
    private const float LONGEST_MUTED_SECONDS = 0.22f;

    private static readonly int[] Strings = [0, 7, 12];
    private static readonly Envelope Shape = new(0.003f, 0.5f, 0.75f, 0.06f);

    public Vector2[] Play(int key, float seconds)
    {
        var random = new Random(key);
        bool isMuted = seconds < LONGEST_MUTED_SECONDS;
        // Both takes draw from one random source, so their phases and tuning differ, yet the same
        // key gives the same pair again.
        Func<float, float> left = Take(key, isMuted, random), right = Take(key, isMuted, random);
        return Render(seconds + Shape.Release, time => new Vector2(left(time), right(time)) * Shape.At(time, seconds));
    }

    private static Func<float, float> Take(int key, bool isMuted, Random random)
    {
        var strings = Array.ConvertAll(Strings,
            step => (new Oscillator(random.NextSingle()), Hertz(key + step + 0.05f * random.White())));
        Filter pickup = new(1), tighten = new(130), scoop = new(650, 0.8f), cone = new(3400, 1.2f), cabinet = new(4600);
        float ringSeconds = isMuted ? 0.06f : 0.9f;
        return time =>
        {
            float chord = 0;
            foreach (var (wave, hertz) in strings)
                chord += wave.Pulse(hertz, 0.22f);

            // Fades the drive into the distortion and closes the pickup filter together, from
            // about 2250 Hz towards 350, so the note gets cleaner and duller as it rings.
            float ring = Decay(time, ringSeconds);
            float driven = MathF.Tanh(5 * ring * tighten.High(pickup.Tune(350 + 1900 * ring).Low(chord)));
            return cabinet.Low(cone.Low(driven - 0.5f * scoop.Band(driven)));
        };
    }
}

/*
 * Synthesises the percussion. Each factory wraps a recipe in a Drum, and Play runs that recipe for
 * one stroke and fades its end. A recipe creates its random source, oscillators and filters inside
 * the lambda, because they carry state from sample to sample. With a fixed seed and fresh state,
 * the same stroke comes out the same each time.
 */
using Laneweaver.ContentBuilder.Audio.Synthesis;
using static Laneweaver.ContentBuilder.Audio.Synthesis.Signal;

namespace Laneweaver.ContentBuilder.Audio.Instruments;

/// <summary>An instrument that rings as long as it likes. Only the toms heed the key, and only the riser the length.</summary>
public sealed class Drum(Func<int, float, Vector2[]> strike) : IInstrument
{
    /// <summary>Square waves at these clashing frequencies make the shimmer of a cymbal.</summary>
    private static readonly float[] MetalHertz = [205.3f, 304.4f, 369.6f, 522.7f, 540, 800];

    /// <summary>
    /// The recipes stop at a fixed length, and the riser is at its loudest there, so without this
    /// fade the cut could click.
    /// </summary>
    public Vector2[] Play(int key, float seconds) => strike(key, seconds).FadeOut(0.02);

    public static Drum Kick(float hertz, float ringSeconds, float click) => new((_, _) =>
    {
        var random = new Random(1);
        var skin = new Oscillator();
        var beater = new Filter(3000, 0.8f);
        return Render(ringSeconds * 4, time =>
        {
            // Two drops on top of the resting pitch: a very quick one of 300 Hz for the knock and
            // a slower one of 110 Hz for the thump.
            float pitch = hertz + 110 * Decay(time, 0.025f) + 300 * Decay(time, 0.004f);
            // Brings the boom to silence just as the clip ends. With a ring of 0.095 seconds it
            // works from 0.19 to 0.38 seconds, and 0.38 is the rendered length.
            float damping = 1 - Rise(time - ringSeconds * 2, ringSeconds * 2);
            float boom = MathF.Tanh(1.7f * skin.Sine(pitch) * Decay(time, ringSeconds)) * damping;
            return boom + click * beater.Band(random.White()) * Decay(time, 0.006f);
        }).ToStereo();
    });

    public static Drum Snare(float hertz, float ringSeconds, float topHertz) => new((_, _) =>
    {
        var random = new Random(2);
        Oscillator head = new(), shell = new();
        Filter wires = new(900), top = new(topHertz);
        return Render(ringSeconds * 6, time =>
        {
            float pitch = hertz * (1 + 0.5f * Decay(time, 0.01f));
            // The shell sounds 1.75 times as high as the head, which is no whole multiple, and
            // fades sooner, so the snare has a knock but no clear note.
            float tone = head.Sine(pitch) * Decay(time, 0.045f) + 0.4f * shell.Sine(pitch * 1.75f) * Decay(time, 0.025f);
            return MathF.Tanh(1.1f * tone + 1.6f * top.Low(wires.High(random.White())) * Decay(time, ringSeconds));
        }).ToStereo();
    });

    /// <summary>Several hands, never quite together.</summary>
    public static Drum Clap() => new((_, _) =>
    {
        var random = new Random(3);
        Filter left = new(1250, 1.3f), right = new(1400, 1.3f);
        return Render(0.35, time =>
        {
            // Three strokes, at 0, 10 and 21 milliseconds. The first two are short ticks and the
            // last carries the ring.
            float hands = Decay(time, 0.004f) + Decay(time - 0.01f, 0.004f) + Decay(time - 0.021f, 0.05f);
            float shared = random.White();
            // Noise common to both sides keeps the clap in the middle, and the half-strength noise
            // of each side's own gives it width.
            return new Vector2(left.Band(shared + 0.5f * random.White()), right.Band(shared + 0.5f * random.White())) * hands;
        });
    });

    public static Drum Cymbal(float lowestHertz, float ringSeconds, float attackSeconds = 0.0005f) => new((_, _) =>
    {
        var random = new Random(4);
        // Starting each plate at its own point of the cycle keeps the six waves from jumping
        // together on the first sample.
        var plates = Array.ConvertAll(MetalHertz, hertz => (Wave: new Oscillator(random.NextSingle()), Hertz: hertz));
        Filter low = new(lowestHertz), top = new(11_500);
        return Render(ringSeconds * 6, time =>
        {
            float metal = plates.Sum(plate => plate.Wave.Pulse(plate.Hertz, 0.5f));
            return top.Low(low.High(0.5f * metal + 0.6f * random.White())) * Rise(time, attackSeconds) * Decay(time, ringSeconds);
        }).ToStereo();
    });

    public static Drum Tom() => new((key, _) =>
    {
        var random = new Random(5);
        var skin = new Oscillator();
        var stick = new Filter(1800);
        return Render(0.55, time =>
            MathF.Tanh(1.4f * skin.Sine(Hertz(key) * (1 + 0.6f * Decay(time, 0.05f))) * Decay(time, 0.11f))
            + 0.5f * stick.Band(random.White()) * Decay(time, 0.02f)).ToStereo();
    });

    /// <summary>A rush of noise that climbs into the next section.</summary>
    public static Drum Riser() => new((_, seconds) =>
    {
        var random = new Random(6);
        Filter left = new(1, 2), right = new(1, 2);
        return Render(seconds, time =>
        {
            // Climbs four octaves at an even musical pace: 400 Hz at the start, 1600 halfway and
            // 6400 at the end. Both filters are retuned before each sample, so the 1 Hz they are
            // created with is never heard.
            float share = time / seconds, hertz = 400 * MathF.Pow(16, share);
            return new Vector2(left.Tune(hertz).Band(random.White()), right.Tune(hertz).Band(random.White())) * share * share;
        });
    });
}

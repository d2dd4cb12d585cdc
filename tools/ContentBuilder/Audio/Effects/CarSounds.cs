/*
 * Synthesises the sounds of braking, skidding, crashing and passing close by as stereo samples.
 * Each public method renders noise and oscillators through filters, shapes them over time and
 * mixes in delayed layers, while the private methods supply tyres, metal and glass. Random
 * generators have fixed seeds and are shared between layers, so adding, removing or reordering a
 * draw changes what follows it.
 */
using Laneweaver.ContentBuilder.Audio.Synthesis;
using static Laneweaver.ContentBuilder.Audio.Synthesis.Signal;

namespace Laneweaver.ContentBuilder.Audio.Effects;

public static class CarSounds
{
    private const double LOOP_OVERLAP_SECONDS = 0.25;

    /// <summary>A loop of rubber scrubbing on asphalt, with only a hint of squeal: the player hears it often.</summary>
    public static Vector2[] Brake() => Tyres(seed: 1, squealHertz: 690, squeal: 0.22f, scrub: 1);

    /// <summary>A loop of sliding tyres.</summary>
    public static Vector2[] Skid() => Tyres(seed: 2, squealHertz: 880, squeal: 0.5f, scrub: 0.6f);

    /// <summary>A thump, sheet metal folding in several blows, then glass.</summary>
    public static Vector2[] Impact()
    {
        const float SECONDS = 2.4f;
        var random = new Random(3);
        var thump = new Oscillator();
        // The pitch sinks towards 42 Hz as its decaying part fades, and Tanh keeps the driven wave
        // within -1 to 1.
        var crash = Render(SECONDS, time => MathF.Tanh(2.5f * thump.Sine(42 + 95 * Decay(time, 0.05f)) * Decay(time, 0.16f))).ToStereo();

        (float Time, float Strength)[] blows = [(0, 1), (0.045f, 0.8f), (0.11f, 0.65f), (0.2f, 0.4f), (0.36f, 0.3f), (0.61f, 0.14f)];
        // Each blow renders its own Crunch from the shared generator, so no two are copies.
        foreach (var (time, strength) in blows)
            crash.Add(Crunch(random), strength, Samples(time));

        for (int shard = 0; shard < 70; shard++)
        {
            // The power crowds shards towards the start: a draw of 0.5 lands at about 0.31 s,
            // where an even spread would give 0.68 s.
            float time = 0.03f + 1.3f * MathF.Pow(random.NextSingle(), 2.2f);
            crash.Add(Shard(random), 0.16f * Decay(time, 0.6f), Samples(time));
        }

        // The reverb is computed from the finished mix, so blows and shards must be added before
        // it, and the fade must follow to cover its tail.
        crash.Add(new Reverb(1.4f).Answer(crash), 0.3f);
        return crash.FadeOut(0.6);
    }

    /// <summary>The air of a car going by, and a small chime for the bonus.</summary>
    public static Vector2[] CloseCall()
    {
        var random = new Random(4);
        Filter rush = new(1, 1.3f), body = new(320);
        var sound = Render(1.1, time =>
        {
            // Max holds the decay at its starting value until the 0.07 s rise is over.
            float swell = MathF.Pow(Rise(time, 0.07f), 2) * Decay(MathF.Max(0, time - 0.07f), 0.15f);
            float noise = random.White();
            return swell * (rush.Tune(450 + 2400 * Decay(time, 0.13f)).Band(noise) + 1.4f * body.Low(noise));
        }).ToStereo();

        sound.Add(InterfaceSounds.Chime(key: 88, 0.09f), 0.09f, Samples(0.05));
        sound.Add(InterfaceSounds.Chime(key: 93, 0.14f), 0.09f, Samples(0.13));
        return sound.FadeOut(0.2);
    }

    /// <summary>Rubber sticks and slips at an unsteady rate, and two tyres never agree on it.</summary>
    private static Vector2[] Tyres(int seed, float squealHertz, float squeal, float scrub)
    {
        var random = new Random(seed);
        // Each tyre has its own filters and oscillator; at 690 Hz the rear one is centred on about
        // 821 Hz.
        Func<float> front = Squeal(random, squealHertz), rear = Squeal(random, squealHertz * 1.19f);
        Filter road = new(520, 0.7f), grit = new(1900, 1.2f), top = new(2600);
        return Render(3, _ =>
        {
            float noise = random.White();
            return top.Low(squeal * (front() + 0.6f * rear()) + scrub * (2 * road.Band(noise) + 0.7f * grit.Band(noise)));
        }).CrossfadeIntoLoop(LOOP_OVERLAP_SECONDS).ToStereo();
    }

    private static Func<float> Squeal(Random random, float hertz)
    {
        // These live in the returned closure and carry state between samples, so it must be called
        // once per sample, in order.
        Filter wander = new(5), judder = new(130), grip = new(16), tone = new(hertz * 1.6f, 0.9f);
        var rubber = new Oscillator();
        return () =>
        {
            float pitch = hertz * (1 + 2.2f * wander.Low(random.White()) + 0.55f * judder.Low(random.White()));
            return tone.Band(rubber.Saw(pitch)) * (1 + 14 * grip.Low(random.White()));
        };
    }

    private static Vector2[] Crunch(Random random)
    {
        // Centres climb by 1.3 from 170 Hz to about 3,050 Hz, before the random shift. ToArray
        // matters: a lazy sequence would build new filters for every sample and lose their
        // ringing.
        var panels = Enumerable.Range(0, 12).Select(i => new Filter(170 * MathF.Pow(1.3f, i + 0.5f * random.White()), 28)).ToArray();
        Filter tearing = new(1500, 0.5f), crackle = new(180), top = new(6500);
        return Render(0.7, time =>
        {
            float noise = random.White() * (0.4f + 14 * MathF.Abs(crackle.Low(random.White())));
            float ring = panels.Sum(panel => panel.Band(noise * Decay(time, 0.09f)));
            return top.Low(MathF.Tanh(3 * ring + 1.6f * tearing.Band(noise) * Decay(time, 0.05f)));
        }).ToStereo().FadeOut(0.1);
    }

    private static Vector2[] Shard(Random random)
    {
        // The pitch, from 2,600 to 6,800 Hz, is fixed for the shard's life, so hertz * time serves
        // as its phase without an Oscillator.
        float hertz = 2600 + 4200 * random.NextSingle();
        float ringSeconds = 0.008f + 0.03f * random.NextSingle();
        var place = Pan(0.8f * random.White());
        return Render(0.2, time => place * (Sine(hertz * time) + 0.6f * Sine(hertz * 1.71f * time)) * Decay(time, ringSeconds));
    }
}

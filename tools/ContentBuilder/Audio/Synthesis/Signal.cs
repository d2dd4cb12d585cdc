namespace Laneweaver.ContentBuilder.Audio.Synthesis;

/// <summary>Sounds as arrays of samples, and the small pieces of maths that every recipe uses. Times are seconds.</summary>
public static class Signal
{
    /// <summary>Carries up to 16 kHz, as much as a compressed track does, at two thirds of the usual size.</summary>
    public const int RATE = 32_000;

    public static int Samples(double seconds) => (int)Math.Round(seconds * RATE);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The frequency of a key; 69 is the A of 440 Hz.</summary>
    public static float Hertz(float key) => 440 * MathF.Pow(2, (key - 69) / 12);

    public static float Sine(double cycles) => MathF.Sin(MathF.Tau * (float)(cycles % 1));

    /// <summary>Falls from 1 at time 0 to a third after <paramref name="seconds"/>; 0 before time 0.</summary>
    public static float Decay(float time, float seconds) => time < 0 ? 0 : MathF.Exp(-time / seconds);

    /// <summary>Rises in a straight line from 0 to 1 and stays there.</summary>
    public static float Rise(float time, float seconds) => Math.Clamp(time / seconds, 0, 1);

    public static float White(this Random random) => random.NextSingle() * 2 - 1;

    /// <summary>Asks for each sample in turn, by its time.</summary>
    public static T[] Render<T>(double seconds, Func<float, T> sampleAt)
    {
        var samples = new T[Samples(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = sampleAt((float)i / RATE);
        return samples;
    }

    /// <summary>Runs a loop through a process twice and keeps the second pass, whose start holds what the end left ringing.</summary>
    public static float[] ProcessLoop(this float[] loop, Func<float, float> process)
    {
        foreach (float sample in loop)
            process(sample);
        return Array.ConvertAll(loop, sample => process(sample));
    }

    /// <summary>Makes a loop of a steady sound by fading its end into its start, which shortens it by the overlap.</summary>
    public static float[] CrossfadeIntoLoop(this float[] sound, double overlapSeconds)
    {
        int overlap = Samples(overlapSeconds);
        float[] loop = sound[..^overlap];
        for (int i = 0; i < overlap; i++)
        {
            var (fadeIn, fadeOut) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            loop[i] = loop[i] * fadeIn + sound[loop.Length + i] * fadeOut;
        }

        return loop;
    }

    public static Vector2[] ToStereo(this float[] sound) => Array.ConvertAll(sound, sample => new Vector2(sample));

    public static Vector2[] FadeOut(this Vector2[] sound, double seconds)
    {
        int count = Math.Min(Samples(seconds), sound.Length);
        for (int i = 0; i < count; i++)
            sound[^(i + 1)] *= (float)i / count;
        return sound;
    }

    public static Vector2[] Amplify(this Vector2[] sound, float gain)
    {
        foreach (ref var frame in sound.AsSpan())
            frame *= gain;
        return sound;
    }

    /// <summary>Mixes a sound in from a sample on; what does not fit is dropped.</summary>
    public static void Add(this Vector2[] mix, Vector2[] sound, float gain = 1, int start = 0)
    {
        int count = Math.Min(sound.Length, mix.Length - start);
        for (int i = 0; i < count; i++)
            mix[start + i] += sound[i] * gain;
    }

    /// <summary>The gains of left and right for a place from -1 (left) to 1 (right), at an even power.</summary>
    public static Vector2 Pan(float side) => Vector2.SquareRoot(new Vector2(1 - side, 1 + side));
}

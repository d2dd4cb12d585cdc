namespace Laneweaver.ContentBuilder.Audio.Synthesis;

/// <summary>
/// Loudness as the ear hears it, close to the broadcast measure (LUFS): deep bass counts less, treble more, and pauses not at
/// all. Every level in the recipes and scores is given this way, so a change of timbre does not upset the balance.
/// </summary>
public static class Loudness
{
    private const double BLOCK_SECONDS = 0.4;
    private const float OFFSET_DB = -0.691f;
    private const float TREBLE_LIFT = 1.585f;

    /// <summary>Blocks with less than this share of the average power are pauses.</summary>
    private const double GATE = 0.1;

    public static float Of(Vector2[] sound)
    {
        var powers = BlockPowers(sound);
        double gate = powers.Average() * GATE;
        return OFFSET_DB + 10 * (float)Math.Log10(powers.Where(power => power >= gate).Average());
    }

    public static Vector2[] AtLoudness(this Vector2[] sound, float loudness) => sound.Amplify(Signal.Gain(loudness - Of(sound)));

    private static double[] BlockPowers(Vector2[] sound)
    {
        int block = Signal.Samples(BLOCK_SECONDS);
        var powers = new double[(sound.Length + block - 1) / block];
        Weighting left = new(), right = new();
        for (int i = 0; i < sound.Length; i++)
            powers[i / block] += (left.Power(sound[i].X) + right.Power(sound[i].Y)) / block;
        return powers;
    }

    private sealed class Weighting
    {
        private readonly Filter rumble = new(38, 0.5f);
        private readonly Filter middle = new(1680);
        private readonly Filter treble = new(1680);

        public float Power(float sample)
        {
            sample = rumble.High(sample);
            sample += (MathF.Sqrt(TREBLE_LIFT) - 1) * middle.Band(sample) + (TREBLE_LIFT - 1) * treble.High(sample);
            return sample * sample;
        }
    }
}

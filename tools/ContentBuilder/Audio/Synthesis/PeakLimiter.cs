namespace Laneweaver.ContentBuilder.Audio.Synthesis;

public static class PeakLimiter
{
    private const float CEILING = 0.89f;
    private const float ATTACK_STEP = 1 / (0.004f * Signal.RATE);
    private const float RELEASE = 1 / (0.06f * Signal.RATE);

    /// <summary>Turns down around each peak that would clip, beginning ahead of it, so that no wave is cut flat.</summary>
    public static Vector2[] Limit(this Vector2[] sound)
    {
        float[] gains = Array.ConvertAll(sound, frame => CEILING / MathF.Max(CEILING, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y))));
        for (int i = gains.Length - 2; i >= 0; i--)
            gains[i] = MathF.Min(gains[i], gains[i + 1] + ATTACK_STEP);

        float gain = 1;
        for (int i = 0; i < sound.Length; i++)
        {
            gain = MathF.Min(gains[i], gain + (1 - gain) * RELEASE);
            sound[i] *= gain;
        }

        return sound;
    }
}

namespace Laneweaver.Engine.Audio.Mixing;

/// <summary>
/// Keeps the mix below full scale. It turns down quickly and recovers slowly, and rounds off whatever slips through before it
/// has turned down. A mix that stays below the threshold passes untouched.
/// </summary>
internal sealed class Limiter
{
    private const float THRESHOLD = 0.8f;
    private const float CEILING = 0.98f;
    private const float ATTACK = 1 / (0.001f * SoftwareMixer.SAMPLE_RATE);
    private const float RELEASE = 1 / (0.2f * SoftwareMixer.SAMPLE_RATE);

    private float envelope = THRESHOLD;

    public Vector2 Process(Vector2 frame)
    {
        float peak = MathF.Max(THRESHOLD, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        envelope += (peak - envelope) * (peak > envelope ? ATTACK : RELEASE);
        frame *= THRESHOLD / envelope;
        return new Vector2(RoundOff(frame.X), RoundOff(frame.Y));
    }

    private static float RoundOff(float sample)
    {
        const float KNEE = CEILING - THRESHOLD;
        float excess = MathF.Abs(sample) - THRESHOLD;
        return excess <= 0 ? sample : MathF.CopySign(THRESHOLD + KNEE * MathF.Tanh(excess / KNEE), sample);
    }
}

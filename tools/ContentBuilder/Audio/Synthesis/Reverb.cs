/*
 * Computes the echoes of a room. Answer mixes each frame to mono, cuts the bass, smears it in
 * Diffuse and sends it round the lines in Circulate. Delays and filters keep their state between
 * calls, so a second sound would start in the tail of the first.
 */
namespace Laneweaver.ContentBuilder.Audio.Synthesis;

/// <summary>A room: eight delays of unrelated lengths that feed one another, losing treble on every round.</summary>
public sealed class Reverb(float decaySeconds)
{
    private const float DIFFUSION = 0.65f;
    private const float TREBLE_KEPT = 0.6f;

    private static readonly double[] LineSeconds = [0.0371, 0.0439, 0.0523, 0.0599, 0.0677, 0.0761, 0.0853, 0.0971];
    private static readonly double[] DiffuserSeconds = [0.0047, 0.0036, 0.0127, 0.0093];

    private readonly DelayLine[] lines = Array.ConvertAll(LineSeconds, seconds => new DelayLine(seconds));
    private readonly DelayLine[] diffusers = Array.ConvertAll(DiffuserSeconds, seconds => new DelayLine(seconds));
    /// <summary>
    /// Spreads a loss of 60 dB over decaySeconds: for 2 seconds, the 0.0371 line loses 1.1 dB a
    /// pass, about 54 times.
    /// </summary>
    private readonly float[] feedback = Array.ConvertAll(LineSeconds, seconds => Signal.Gain(-60 * (float)seconds / decaySeconds));
    private readonly float[] damped = new float[LineSeconds.Length];
    private readonly Filter mud = new(250);

    /// <summary>What the room answers to a sound, without the sound itself.</summary>
    public Vector2[] Answer(Vector2[] sound) => Array.ConvertAll(sound, frame => Circulate(Diffuse(mud.High(frame.X + frame.Y))));

    private float Diffuse(float sample)
    {
        foreach (var diffuser in diffusers)
        {
            // Must be read before Write, which overwrites this oldest sample.
            float delayed = diffuser.Output;
            sample = delayed - DIFFUSION * diffuser.Write(sample + DIFFUSION * delayed);
        }

        return sample;
    }

    private Vector2 Circulate(float input)
    {
        const float BIAS = 1e-15f;
        float sum = 0;
        for (int i = 0; i < lines.Length; i++)
            sum += damped[i] += (lines[i].Output * feedback[i] - damped[i]) * TREBLE_KEPT;

        // Taking a quarter of the sum from each line mixes them without changing their total
        // energy. That needs the full sum, hence a second loop.
        for (int i = 0; i < lines.Length; i++)
            lines[i].Write(input + BIAS + damped[i] - sum * 2 / lines.Length);
        return new Vector2(damped[0] - damped[2] + damped[4] - damped[6], damped[1] - damped[3] + damped[5] - damped[7]) / 5;
    }
}

namespace Laneweaver.ContentBuilder.Audio.Synthesis;

/// <summary>Gives back what was written a fixed time ago. Read it, then write it, once for each sample.</summary>
public sealed class DelayLine(double seconds)
{
    private readonly float[] samples = new float[Math.Max(1, Signal.Samples(seconds))];
    private int position;

    public float Output => samples[position];

    public float Write(float sample)
    {
        samples[position] = sample;
        if (++position == samples.Length)
            position = 0;
        return sample;
    }
}

namespace Laneweaver.Engine.Audio.Decoding;

/// <param name="Frames">The length, in samples per channel.</param>
internal readonly record struct AudioFormat(int Channels, int SampleRate, long Frames)
{
    public double Seconds => (double)Frames / SampleRate;
}

/// <summary>One pass over a clip's samples. Each voice has its own, so a decoder is never shared between threads.</summary>
internal interface IAudioDecoder : IDisposable
{
    AudioFormat Format { get; }

    /// <summary>Reads whole frames of interleaved samples; gives the number of samples, 0 at the end.</summary>
    int Read(float[] samples, int offset, int count);

    void Seek(long frame);
}

namespace Laneweaver.Engine.Audio.Decoding;

internal static class AudioDecoders
{
    private const int MAX_CHANNELS = 8;
    private const int MAX_SAMPLE_RATE = 384_000;

    /// <summary>The decoder owns the stream, which must be able to seek.</summary>
    /// <exception cref="Exception">The stream is not a sound of that type; each library throws in its own way.</exception>
    public static IAudioDecoder Open(Stream stream, AudioType type)
    {
        try
        {
            IAudioDecoder decoder = type switch
            {
                AudioType.Wav => new WavDecoder(stream),
                AudioType.OggVorbis => new OggDecoder(stream),
                _ => new Mp3Decoder(stream),
            };
            return decoder.Format is { Channels: > 0 and <= MAX_CHANNELS, SampleRate: > 0 and <= MAX_SAMPLE_RATE, Frames: > 0 }
                ? decoder
                : throw new InvalidDataException("The file holds no playable sound.");
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public static float[] ReadToEnd(this IAudioDecoder decoder)
    {
        var samples = new float[decoder.Format.Frames * decoder.Format.Channels];
        int filled = 0;
        while (filled < samples.Length && decoder.Read(samples, filled, samples.Length - filled) is > 0 and var count)
            filled += count;
        return samples;
    }
}

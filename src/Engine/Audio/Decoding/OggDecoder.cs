/*
 * Adapts NVorbis's VorbisReader to the decoder interface; its length and positions count samples
 * per channel, which are frames already, so they need no conversion.
 */
using NVorbis;

namespace Laneweaver.Engine.Audio.Decoding;

internal sealed class OggDecoder(Stream stream) : IAudioDecoder
{
    private readonly VorbisReader reader = new(stream, closeOnDispose: true);

    public AudioFormat Format => new(reader.Channels, reader.SampleRate, reader.TotalSamples);

    public int Read(float[] samples, int offset, int count) => reader.ReadSamples(samples, offset, count);

    public void Seek(long frame) => reader.SeekTo(frame);

    public void Dispose() => reader.Dispose();
}

/*
 * Adapts NLayer's MpegFile to the decoder interface, converting between the library's byte counts
 * and the frames used here.
 */
using NLayer;

namespace Laneweaver.Engine.Audio.Decoding;

internal sealed class Mp3Decoder(Stream stream) : IAudioDecoder
{
    private readonly MpegFile file = new(stream);

    public AudioFormat Format => new(file.Channels, file.SampleRate, file.Length / BytesPerFrame);

    /// <summary>The library counts in bytes of decoded samples.</summary>
    private int BytesPerFrame => sizeof(float) * file.Channels;

    public int Read(float[] samples, int offset, int count) => file.ReadSamples(samples, offset, count);

    /// <summary>
    /// Frame 100 of a stereo file lies at byte 800: 100 frames of 2 channels, 4 bytes each.
    /// </summary>
    public void Seek(long frame) => file.Position = frame * BytesPerFrame;

    public void Dispose()
    {
        file.Dispose();
        stream.Dispose();
    }
}

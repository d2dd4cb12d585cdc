/*
 * Encodes stereo frames as an uncompressed WAV file in memory, a 44-byte header followed by the
 * interleaved samples.
 */
namespace Laneweaver.ContentBuilder.Audio.Synthesis;

public static class WavFile
{
    private const int HEADER_BYTES = 44;
    private const int FORMAT_BYTES = 16;
    private const short INTEGER_SAMPLES = 1;

    /// <summary>A 16-bit file, with a single channel when both are the same.</summary>
    public static byte[] ToWav(this Vector2[] sound)
    {
        int channels = Array.TrueForAll(sound, frame => frame.X == frame.Y) ? 1 : 2;
        int frameBytes = channels * sizeof(short);
        var bytes = new byte[HEADER_BYTES + sound.Length * frameBytes];
        // Writes straight into the array, whose size is fixed, so the header and samples must fill
        // it exactly.
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own eight bytes, the tag and this number.
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FORMAT_BYTES);
        writer.Write(INTEGER_SAMPLES);
        writer.Write((short)channels);
        writer.Write(Signal.RATE);
        writer.Write(Signal.RATE * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(bytes.Length - HEADER_BYTES);
        foreach (var frame in sound)
        {
            // 1.0 becomes 32767; 1.01 would be 33094, which throws an OverflowException instead of
            // wrapping into a loud click.
            for (int channel = 0; channel < channels; channel++)
                writer.Write(checked((short)MathF.Round(frame[channel] * short.MaxValue)));
        }

        return bytes;
    }
}

/*
 * Parses the header in the constructor, then converts samples to floats as they are asked for.
 * Chunks are sought forwards, so the format chunk has to come before the data. Header and samples
 * pass through one byte buffer, so a span from ReadBytes holds good until the next call. The
 * stream's position and nextFrame move together in Read and Seek.
 */
using System.Buffers.Binary;

namespace Laneweaver.Engine.Audio.Decoding;

/// <summary>Reads uncompressed WAV files: integer samples of 8 to 32 bits, or 32-bit floats.</summary>
internal sealed class WavDecoder : IAudioDecoder
{
    private const int INTEGER_SAMPLES = 1;
    private const int FLOAT_SAMPLES = 3;
    private const int EXTENSIBLE = 0xFFFE;
    private const int SUBFORMAT_OFFSET = 24;
    private const int BUFFER_BYTES = 8192;

    private readonly Stream stream;
    private readonly byte[] bytes = new byte[BUFFER_BYTES];
    private readonly int sampleBytes;
    private readonly bool isFloat;
    private readonly long dataStart;
    private long nextFrame;

    public WavDecoder(Stream stream)
    {
        this.stream = stream;
        var header = ReadBytes(12);
        if (!header.StartsWith("RIFF"u8) || !header.EndsWith("WAVE"u8))
            throw new InvalidDataException("This is not a WAV file.");

        var fields = ReadBytes((int)Math.Min(FindChunk("fmt "u8), BUFFER_BYTES));
        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(fields);
        // The extensible form keeps the real encoding in the first two bytes of its subformat
        // identifier.
        if (encoding == EXTENSIBLE)
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(fields[SUBFORMAT_OFFSET..]);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fields[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fields[4..]);
        sampleBytes = BinaryPrimitives.ReadUInt16LittleEndian(fields[14..]) / 8;
        isFloat = encoding == FLOAT_SAMPLES;
        if (channels == 0 || (encoding, sampleBytes) is not ((INTEGER_SAMPLES, >= 1 and <= 4) or (FLOAT_SAMPLES, 4)))
            throw new InvalidDataException("Only uncompressed WAV files can be played.");

        // This search overwrites the buffer behind the format fields, so they must all have been
        // read by now.
        long claimedBytes = FindChunk("data"u8);
        dataStart = stream.Position;
        // The smaller size wins, so a cut-off file ends where its bytes do: with 1000 claimed and
        // 402 present, 16-bit stereo has 100 frames.
        Format = new AudioFormat(channels, sampleRate, Math.Min(claimedBytes, stream.Length - dataStart) / (channels * sampleBytes));
    }

    public AudioFormat Format { get; }

    private int FrameBytes => Format.Channels * sampleBytes;

    public int Read(float[] samples, int offset, int count)
    {
        // One call gives at most a bufferful, 2048 frames of 16-bit stereo, so a caller wanting
        // more has to loop. At the end this is 0.
        int frames = (int)Math.Min(Math.Min(count / Format.Channels, BUFFER_BYTES / FrameBytes), Format.Frames - nextFrame);
        var encoded = ReadBytes(frames * FrameBytes);
        nextFrame += frames;
        count = frames * Format.Channels;
        for (int i = 0; i < count; i++)
            samples[offset + i] = Decode(encoded.Slice(i * sampleBytes, sampleBytes));
        return count;
    }

    public void Seek(long frame)
    {
        nextFrame = frame;
        stream.Position = dataStart + frame * FrameBytes;
    }

    public void Dispose() => stream.Dispose();

    /// <summary>Of wider integers the top 16 bits are kept; the rest lies below the noise of any speaker.</summary>
    private float Decode(ReadOnlySpan<byte> sample)
    {
        // NaN and infinity become silence, as they would otherwise spread through the mix.
        if (isFloat)
            return BinaryPrimitives.ReadSingleLittleEndian(sample) is var value && float.IsFinite(value) ? Math.Clamp(value, -1, 1) : 0;

        // 8-bit samples are unsigned around 128, so 0 gives -1 and 128 gives 0. Wider ones are
        // signed and little-endian, with their top bits in the last two bytes.
        return sampleBytes == 1 ? (sample[0] - 128) / 128f : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]) / 32768f;
    }

    /// <summary>Leaves the stream at the chunk's body and gives its size.</summary>
    private long FindChunk(ReadOnlySpan<byte> id)
    {
        while (true)
        {
            var header = ReadBytes(8);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (header.StartsWith(id))
                return size;

            // Chunks are padded to an even length: a body of 5 bytes takes up 6. Without a match,
            // the search ends in an exception when the stream runs out.
            stream.Position += size + size % 2;
        }
    }

    private ReadOnlySpan<byte> ReadBytes(int count)
    {
        stream.ReadExactly(bytes, 0, count);
        return bytes.AsSpan(0, count);
    }
}

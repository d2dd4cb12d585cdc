/*
 * Presents part of another stream as a read-only stream whose positions count from zero at the
 * start of that part. Each Read first moves the other stream to match this Position, so moving the
 * other stream between reads does no harm.
 */
namespace Laneweaver.Engine.Assets;

/// <summary>A stretch of another stream, read as if it were the whole. It owns that stream.</summary>
internal sealed class StreamSlice(Stream whole, long start, long length) : Stream
{
    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => length;

    public override long Position { get; set; }

    public override int Read(byte[] buffer, int offset, int count)
    {
        whole.Position = start + Position;
        // Stops at the end of the slice: with length 100 and Position 90, a count of 50 reads at
        // most 10 bytes, and from 100 on it reads none.
        int read = whole.Read(buffer, offset, (int)Math.Clamp(length - Position, 0, count));
        Position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) =>
        Position = offset + origin switch { SeekOrigin.Begin => 0, SeekOrigin.Current => Position, _ => length };

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing) => whole.Dispose();
}

/*
 * Serves a clip's samples from an array already in memory, copying them out from a cursor that
 * each instance keeps for itself.
 */
namespace Laneweaver.Engine.Audio.Decoding;

/// <summary>Reads a clip that is already decoded.</summary>
internal sealed class MemoryDecoder(float[] decoded, AudioFormat format) : IAudioDecoder
{
    private int next;

    public AudioFormat Format => format;

    public int Read(float[] samples, int offset, int count)
    {
        count = Math.Min(count, decoded.Length - next);
        Array.Copy(decoded, next, samples, offset, count);
        next += count;
        return count;
    }

    /// <summary>
    /// The cursor counts samples, not frames: frame 100 of a stereo clip is index 200.
    /// </summary>
    public void Seek(long frame) => next = (int)frame * format.Channels;

    public void Dispose()
    {
    }
}

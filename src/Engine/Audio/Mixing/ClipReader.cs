/*
 * Turns a decoder's block reads into single frames: NextFrame drains a small buffer, and Refill
 * tops it up or rewinds at a loop. Each reader opens its own decoder and disposes of it.
 */
using Laneweaver.Engine.Audio.Decoding;

namespace Laneweaver.Engine.Audio.Mixing;

/// <summary>Hands out a clip one stereo frame at a time, through its loop point without a gap, and silence after its end.</summary>
internal sealed class ClipReader : IDisposable
{
    private const int BUFFER_FRAMES = 256;

    private readonly IAudioDecoder decoder;
    private readonly int channels;
    private readonly float[] buffer;
    private int next;
    private int filled;

    public ClipReader(AudioClip clip, double startSeconds)
    {
        decoder = clip.OpenDecoder();
        (channels, SampleRate, long frames) = decoder.Format;
        buffer = new float[BUFFER_FRAMES * channels];
        // A start beyond the end is held to the last frame, so the seek stays within the clip.
        if (startSeconds > 0)
            decoder.Seek(Math.Min((long)(startSeconds * SampleRate), frames - 1));
    }

    public int SampleRate { get; }

    public bool Loops { get; set; }

    public bool HasEnded { get; private set; }

    public Vector2 NextFrame()
    {
        if (next == filled && !Refill())
            return Vector2.Zero;

        // Mono goes to both ears; of more than two channels, the first two are heard.
        var frame = new Vector2(buffer[next], buffer[channels == 1 ? next : next + 1]);
        next += channels;
        return frame;
    }

    public void Dispose() => decoder.Dispose();

    private bool Refill()
    {
        if (HasEnded)
            return false;

        next = 0;
        filled = decoder.Read(buffer, 0, buffer.Length);
        // Loops counts at the moment the data runs out, so clearing it lets the current pass
        // finish. Once HasEnded is set, setting Loops does not revive the reader.
        if (filled == 0 && Loops)
        {
            decoder.Seek(0);
            filled = decoder.Read(buffer, 0, buffer.Length);
        }

        HasEnded = filled == 0;
        return !HasEnded;
    }
}

namespace Laneweaver.Engine.Audio.Mixing;

/// <summary>
/// Turns the playing sounds into samples, on whichever one thread the host chooses. Each frame the main thread publishes the
/// whole list of what should be heard, rather than a queue of changes: a stalled game then simply plays on as last told, and a
/// stalled mixer has nothing to catch up on.
/// </summary>
public sealed class SoftwareMixer : IDisposable
{
    public const int SAMPLE_RATE = 48_000;

    private const float VOLUME_STEP = 1 / (0.03f * SAMPLE_RATE);

    private readonly Lock gate = new();
    private readonly List<VoiceState> published = [];
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();

    private float publishedVolume;
    private float volume;

    /// <summary>Fills the next stretch of output; x is the left channel and y the right.</summary>
    public void Render(Span<Vector2> frames)
    {
        float targetVolume = TakePublished();
        frames.Clear();
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            voices[i].AddTo(frames);
            if (voices[i].CanBeRemoved)
            {
                voices[i].Dispose();
                voices.RemoveAt(i);
            }
        }

        foreach (ref var frame in frames)
        {
            volume = MathUtil.MoveTowards(volume, targetVolume, VOLUME_STEP);
            frame = limiter.Process(frame * volume);
        }
    }

    /// <summary>Closes the files of streamed clips. Rendering must have ended.</summary>
    public void Dispose()
    {
        voices.ForEach(static voice => voice.Dispose());
        voices.Clear();
    }

    internal void Publish(List<VoiceState> states, float listenerVolume)
    {
        lock (gate)
        {
            published.Clear();
            published.AddRange(states);
            publishedVolume = listenerVolume;
        }
    }

    /// <summary>Only copies under the lock: decoding waits until it is free, so the main thread never waits for a disk.</summary>
    private float TakePublished()
    {
        foreach (var voice in voices)
            voice.IsReleased = true;

        lock (gate)
        {
            foreach (var state in published)
            {
                var voice = VoiceFor(state);
                voice.State = state;
                voice.IsReleased = false;
            }

            return publishedVolume;
        }
    }

    private Voice VoiceFor(VoiceState state)
    {
        foreach (var voice in voices)
        {
            if (voice.State.Id == state.Id)
                return voice;
        }

        voices.Add(new Voice(state));
        return voices[^1];
    }
}

using Laneweaver.Engine.Audio.Mixing;

namespace Laneweaver.Engine.Audio;

/// <summary>
/// One playing of a clip, as the main thread knows it. It advances by the host's clock and never asks the mixer, so game code
/// behaves the same with or without a sound card.
/// </summary>
internal sealed class Playback(AudioSource source, AudioClip clip)
{
    /// <summary>How far the mixer may lag: for this long it still starts a sound at its beginning, and lets it ring out.</summary>
    private const double MIXER_LAG_SECONDS = 0.4;

    private const float MAX_PITCH = 16;

    private static long voicesStarted;

    private Spatializer spatializer;
    private long voiceId = ++voicesStarted;
    private double startPosition;
    private double age;
    private double secondsSinceEnd;
    private bool isStopped;
    private bool hasEnded;
    private bool wasHeard;

    public AudioSource Source => source;

    public bool IsOneShot { get; init; }

    public float VolumeScale { get; init; } = 1;

    public Vector3? FixedPosition { get; init; }

    public bool IsPaused { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    public bool IsOver => isStopped || hasEnded || clip.LoadState == AudioLoadState.Failed;

    public bool CanBeForgotten => IsOver && (isStopped || !hasEnded || secondsSinceEnd > MIXER_LAG_SECONDS);

    public bool HasVoice => wasHeard && !CanBeForgotten;

    public VoiceState Voice => new(
        voiceId,
        clip,
        age < MIXER_LAG_SECONDS ? startPosition : Position,
        spatializer.Gains * MathUtil.Clamp01(source.volume * VolumeScale) * (source.mixerGroup?.Gain ?? 1),
        Pitch,
        Loops,
        IsPaused || (Loops && Time.Scale == 0 && source.mixerGroup is { loopsRestInPause: true }));

    private bool Loops => source.loop && !IsOneShot;

    private float Pitch => Math.Clamp(source.pitch * spatializer.DopplerFactor, 0, MAX_PITCH) is var pitch and >= 0 ? pitch : 1;

    public void Stop() => isStopped = true;

    /// <summary>Takes a new voice, so that the old one fades out rather than jumps.</summary>
    public void Seek(double seconds)
    {
        voiceId = ++voicesStarted;
        Position = startPosition = Math.Max(0, seconds);
        age = 0;
    }

    public void Advance(double seconds, Transform? ears)
    {
        if (hasEnded)
            secondsSinceEnd += seconds;
        if (IsOver || clip.LoadState == AudioLoadState.Loading)
            return;

        spatializer.Update(source, FixedPosition ?? source.Transform.Position, ears, (float)seconds);
        if (wasHeard && !IsPaused)
            MovePosition(seconds);
        wasHeard = true;
    }

    private void MovePosition(double seconds)
    {
        age += seconds;
        Position += seconds * Pitch;
        if (Loops && clip.Length > 0)
            Position %= clip.Length;
        else
            hasEnded = Position >= clip.Length;
    }
}

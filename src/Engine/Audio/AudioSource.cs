namespace Laneweaver.Engine.Audio;

/// <summary>
/// Plays clips, flat or from its object's place in the world. It runs on real time, whatever the time scale, and falls silent
/// when it is disabled. Its fields may be changed while it plays, except that a new clip waits for the next <see cref="Play"/>.
/// </summary>
[Registered]
public sealed class AudioSource : Component
{
    /// <summary>Takes in the chase cameras, so that a sound left at the car is heard in full from each.</summary>
    private const float POINT_MIN_DISTANCE = 15;

    public AudioClip? clip;
    public AudioMixerGroup? mixerGroup;
    public bool playOnEnable;
    public bool loop;
    public float volume = 1;
    public float pitch = 1;

    /// <summary>0 is flat; 1 is fully 3D, with roll-off, panning and Doppler.</summary>
    public float spatialBlend;

    /// <summary>Metres within which the sound is at full volume. Beyond, it halves with every doubling of the distance.</summary>
    public float minDistance = 1;

    /// <summary>Metres at which the sound has faded to nothing.</summary>
    public float maxDistance = 500;

    public float dopplerLevel = 1;

    private Playback? current;
    private float nextStartTime;

    /// <summary>Whether <see cref="clip"/> is playing: not while paused, and one-shots do not count.</summary>
    public bool IsPlaying => current is { IsOver: false, IsPaused: false };

    /// <summary>The position in the clip, in seconds. Set on a stopped source, it is where the next play starts.</summary>
    public float Time
    {
        get => current is { IsOver: false } ? (float)current.Position : nextStartTime;
        set
        {
            if (current is { IsOver: false })
                current.Seek(value);
            else
                nextStartTime = value;
        }
    }

    /// <summary>Plays a clip once at a fixed point of the world.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1, AudioMixerGroup? mixerGroup = null)
    {
        if (clip is null)
            return;

        var settings = new AudioSource { mixerGroup = mixerGroup, spatialBlend = 1, minDistance = POINT_MIN_DISTANCE, dopplerLevel = 0 };
        AudioSystem.Start(new Playback(settings, clip) { IsOneShot = true, VolumeScale = volume, FixedPosition = position });
    }

    /// <summary>Starts the clip afresh, also when it is playing or paused.</summary>
    public void Play()
    {
        current?.Stop();
        current = clip is not null && IsActiveAndEnabled ? AudioSystem.Start(new Playback(this, clip)) : null;
        current?.Seek(nextStartTime);
        nextStartTime = 0;
    }

    /// <summary>Plays a clip once, on top of whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1)
    {
        if (oneShot is not null && IsActiveAndEnabled)
            AudioSystem.Start(new Playback(this, oneShot) { IsOneShot = true, VolumeScale = volumeScale });
    }

    public void Pause() => current?.IsPaused = true;

    /// <summary>Goes on after a pause; a stopped source stays stopped.</summary>
    public void Resume() => current?.IsPaused = false;

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        current = null;
        AudioSystem.StopAllOf(this);
    }

    protected internal override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();
}

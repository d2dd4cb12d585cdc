using Laneweaver.Engine.Audio.Mixing;

namespace Laneweaver.Engine.Audio;

/// <summary>Advances everything that plays, once a frame, and tells the host's mixer what should be heard.</summary>
public static class AudioSystem
{
    private static readonly List<Playback> Playing = [];
    private static readonly List<VoiceState> Voices = [];

    private static double lastUpdateAt;

    /// <summary>Set by a host that has somewhere to send the sound. Without one nothing is decoded or mixed.</summary>
    public static SoftwareMixer? Output { get; set; }

    internal static Playback Start(Playback playback)
    {
        Playing.Add(playback);
        return playback;
    }

    internal static void StopAllOf(AudioSource source)
    {
        foreach (var playback in Playing)
        {
            if (playback.Source == source)
                playback.Stop();
        }
    }

    internal static void Update()
    {
        // Not the frame's time step, which is capped: the speakers play on through a stall.
        double seconds = Time.PreciseRealSinceStart - lastUpdateAt;
        lastUpdateAt = Time.PreciseRealSinceStart;

        foreach (var playback in Playing)
            playback.Advance(seconds, AudioListener.Ears);
        Playing.RemoveAll(static playback => playback.CanBeForgotten);

        if (Output is not null)
            Publish(Output);
    }

    private static void Publish(SoftwareMixer mixer)
    {
        Voices.Clear();
        foreach (var playback in Playing)
        {
            if (playback.HasVoice)
                Voices.Add(playback.Voice);
        }

        mixer.Publish(Voices, MathUtil.Clamp01(AudioListener.Volume));
    }
}

using System.Collections;
using Laneweaver.Engine.Audio;

namespace Laneweaver.Framework.Sfx;

/// <summary>Plays one sound at a time, and is busy exactly while it plays.</summary>
public sealed class SfxChannel : Component
{
    private const int NO_PRIORITY = -1;

    private SfxSound? lastSound;
    private AudioSource source = null!;

    public bool IsFree => !source.IsPlaying;

    public int Priority => source.IsPlaying && lastSound is not null ? lastSound.Priority : NO_PRIORITY;

    public void Init(AudioMixerGroup? mixerGroup)
    {
        source = SceneObject.GetOrAdd<AudioSource>();
        source.mixerGroup = mixerGroup;
        source.loop = false;
    }

    public bool IsNowPlay(SfxSound sound) => lastSound == sound && source.IsPlaying;

    /// <summary>Cuts off what was playing, and waits for a clip that is still loading. One that fails to load is not heard.</summary>
    public IEnumerator Play(SfxSound sound)
    {
        source.Stop();
        source.loop = sound.IsLoop;
        source.volume = sound.Volume;
        source.clip = sound.Clip;
        if (source.clip is null)
        {
            Log.Error("Audioclip not set for source " + Name, SceneObject);
            yield break;
        }

        while (source.clip is { LoadState: AudioLoadState.Loading })
            yield return null;

        source.Play();
        lastSound = sound;
    }

    protected override void OnCreate() => source ??= Get<AudioSource>()!;
}

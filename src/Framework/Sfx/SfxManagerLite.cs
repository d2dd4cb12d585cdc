using Laneweaver.Engine.Audio;

namespace Laneweaver.Framework.Sfx;

/// <summary>One shared source, on which each sound cuts off the one before.</summary>
public sealed class SfxManagerLite : Component
{
    public AudioSource audioSource = null!;

    public static SfxManagerLite? instance { get; private set; }

    public void PlaySFX(AudioClip resource)
    {
        audioSource.clip = resource;
        audioSource.loop = false;
        audioSource.Play();
    }

    protected override void OnCreate() => instance = this;
}

using Laneweaver.Engine.Audio;

namespace Laneweaver.Framework.Sfx;

/// <summary>The sounds of a kind of widget. Any may be left out.</summary>
[Registered]
public sealed class SfxUISetup : Asset
{
    public AudioClip? hoverSound;
    public AudioClip? unhoverSound;
    public AudioClip? clickSound;
    public AudioClip? clickDisabledSound;
}

using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Audio;

/// <summary>The ears: 3D sounds are heard from here. Without a listener they play as flat sounds do.</summary>
[Registered]
public sealed class AudioListener : SceneRole<AudioListener>
{
    /// <summary>Scales everything that is heard, from 0 to 1.</summary>
    public static float Volume { get; set; } = 1;

    internal static Transform? Ears => Holder?.Transform;
}

namespace Laneweaver.Engine.Audio;

/// <summary>The ears: 3D sounds are heard from the listener enabled last. Without one, they play as flat sounds do.</summary>
[Registered]
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listening = [];

    /// <summary>Scales everything that is heard, from 0 to 1.</summary>
    public static float Volume { get; set; } = 1;

    internal static Transform? Ears => Listening is [.., var last] ? last.Transform : null;

    protected internal override void OnEnable() => Listening.Add(this);

    protected internal override void OnDisable() => Listening.Remove(this);
}

namespace Laneweaver.Engine.Audio;

/// <summary>Sources that are turned up and down together, by the level that the mixer exposes under this group's name.</summary>
[Registered]
public sealed class AudioMixerGroup : Asset
{
    public AudioMixer mixer = null!;

    /// <summary>The designer's balance, in decibels, beneath the exposed level.</summary>
    public float trim;

    /// <summary>Silences the group's loops while game time stands still, so that an engine does not drone through a pause.</summary>
    public bool loopsRestInPause;

    internal float Gain
    {
        get
        {
            mixer.TryGetFloat(Name, out float level);
            return level <= AudioMixer.FLOOR_DB ? 0 : MathF.Pow(10, (level + trim) / 20);
        }
    }
}

namespace Laneweaver.Engine.Audio;

/// <summary>The levels that game code may turn, in decibels, each under the name of the group that it governs.</summary>
[Registered]
public sealed class AudioMixer : Asset
{
    /// <summary>This level and any below it is silence.</summary>
    public const float FLOOR_DB = -80;

    public Dictionary<string, float> exposed = [];

    public bool TryGetFloat(string name, out float decibels) => exposed.TryGetValue(name, out decibels);

    /// <summary>False, and nothing changes, when no such level is exposed.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!exposed.ContainsKey(name))
            return false;

        exposed[name] = decibels;
        return true;
    }
}

using Newtonsoft.Json;

namespace Laneweaver.GameService.Stats;

/// <summary>One result of a mission, as it is uploaded and as best results are downloaded.</summary>
public class MissionResultDesc
{
    public string? mission;
    public string? platform;
    public string? version;
    public int user;
    public string? user_name;
    public short result;

    /// <summary>The score.</summary>
    public int value;

    public string? code;

    /// <summary>Further values, written as keys of the result itself. A run puts its car's id under "car".</summary>
    [JsonExtensionData]
    public Dictionary<string, object?> data = [];

    public MissionResultDesc()
    {
    }

    public MissionResultDesc(string mission)
    {
        this.mission = mission;
        StampBuild();
    }

    /// <summary>A check code for servers that want one.</summary>
    public virtual string? getCode() => null;

    public void FillCode() => code = getCode();

    public bool IsValid() => code == getCode();

    internal void StampBuild()
    {
        version = Application.Version;
        platform = Application.Platform.Kind.ToString();
    }
}

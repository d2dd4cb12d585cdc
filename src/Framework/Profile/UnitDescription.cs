namespace Laneweaver.Framework.Profile;

/// <summary>Something the player owns and plays with. The fields, in this order, are the stored form.</summary>
public sealed class UnitDescription
{
    public int id;
    public string? name;

    /// <summary>The factory id of what the unit is.</summary>
    public string? resourceId;

    public List<string> skills = [];
    public Dictionary<string, string?> props = [];
    public Dictionary<string, int> stats = [];

    public int GetStat(string stat, int def = 0) => stats.GetValueOrDefault(stat, def);

    public void SetState(string stat, int value) => stats[stat] = value;

    public void UpdateStat(string stat, int value) => stats[stat] = GetStat(stat) + value;

    public string? GetProp(string prop) => props.GetValueOrDefault(prop);

    public void SetProp(string prop, string? value) => props[prop] = value;
}

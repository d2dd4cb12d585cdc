using System.Runtime.Serialization;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Parsing;
using Newtonsoft.Json;

namespace Laneweaver.Framework.Profile;

/// <summary>Everything the player owns and has reached. The fields, in this order, are the stored form.</summary>
public sealed class ProfileDescription
{
    public const int COMPLETED_MISSION_STATE = 5;

    public int difficulty;
    public int version = 1;
    public List<UnitDescription> units = [];
    public List<ItemDescription> items = [];
    public List<CurrencyDescription> currencies = [];

    /// <summary>The last unit id given out.</summary>
    public int unitIndex;

    /// <summary>The last item id given out.</summary>
    public int itemIndex;

    /// <summary>Unit ids; the first is the chosen unit.</summary>
    public List<int> squad = [];

    public Dictionary<string, int> missions = [];
    public List<string> unlocks = [];
    public Dictionary<string, string?> props = [];
    public Dictionary<string, int> stats = [];

    /// <summary>Stored as further top-level keys, so keys that this version does not know survive a save.</summary>
    [JsonExtensionData]
    public Dictionary<string, object?> meta = [];

    /// <summary>The count may be negative. Announces the change, but does not save it.</summary>
    public void AddCurrency(string currency, int owner, int count)
    {
        var entry = GetCurrencyDescription(currency, owner);
        entry.count = int.CreateSaturating((long)entry.count + count);
        ProfileManager.InformChanged();
    }

    public int GetCurrency(string currency, int owner = 0) => FindCurrency(currency, owner)?.count ?? 0;

    /// <summary>The entry itself, made when absent; a caller may keep it and change its count.</summary>
    public CurrencyDescription GetCurrencyDescription(string currency, int owner = 0, int defaultValue = 0)
    {
        if (FindCurrency(currency, owner) is not { } entry)
            currencies.Add(entry = new CurrencyDescription { id = currency, count = defaultValue, owner = owner });
        return entry;
    }

    public bool IsMissionCompleted(string? missionId) =>
        !string.IsNullOrEmpty(missionId) && missions.GetValueOrDefault(missionId) >= COMPLETED_MISSION_STATE;

    public void SetMissionState(string? missionId, int state)
    {
        if (!string.IsNullOrEmpty(missionId))
            missions[missionId] = state;
    }

    public void CompleteMission(string? missionId) => SetMissionState(missionId, COMPLETED_MISSION_STATE);

    public string? GetProp(string name) => props.GetValueOrDefault(name);

    public void SetProp(string name, string? value) => props[name] = value;

    public void SetMeta(string name, object? value) => meta[name] = value;

    public float GetMetaFloat(string name, float def = 0) => meta.GetValueOrDefault(name) switch
    {
        string text => Numbers.ParseFloat(text, def),
        float number => number,
        double number => (float)number,
        long number => number,
        int number => number,
        _ => def,
    };

    /// <summary>Numbers are rounded, halves to even; a text is taken as it stands.</summary>
    public float GetMetaInt(string name, int def = 0) =>
        meta.GetValueOrDefault(name) is string ? GetMetaFloat(name, def) : MathF.Round(GetMetaFloat(name, def));

    public T? GetMetaOfType<T>(string name, T? def = default)
    {
        if (!meta.TryGetValue(name, out object? value))
            return def;
        if (value is T match)
            return match;
        if (value is string json)
            return StoredJson.Read<T>(json);

        Log.Error($"Cannot parse field {name} as type {typeof(T).Name}");
        return def;
    }

    public void UpdateStat(string name, int value) => stats[name] = stats.GetValueOrDefault(name) + value;

    public int GetStat(string stat, bool fromAllUnits = false)
    {
        int total = stats.GetValueOrDefault(stat);
        return fromAllUnits ? units.Aggregate(total, (sum, unit) => sum + unit.GetStat(stat)) : total;
    }

    private CurrencyDescription? FindCurrency(string currency, int owner)
    {
        foreach (var entry in currencies)
        {
            if (entry.id == currency && entry.owner == owner)
                return entry;
        }

        return null;
    }

    [OnDeserialized]
    private void DropNullEntries(StreamingContext context)
    {
        units.RemoveAll(unit => unit is null);
        items.RemoveAll(item => item is null);
        currencies.RemoveAll(currency => currency is null);
        unlocks.RemoveAll(unlock => unlock is null);
    }
}

using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Parsing;

namespace Laneweaver.Framework.Settings;

/// <summary>Keeps every user setting as a text under its key, in one stored preference, and applies them all at start-up.</summary>
public sealed class SettingsManager : Component
{
    private const string PREFERENCE_KEY = "settings";
    private const string ELEMENTS_FOLDER = "Data/Settings";

    /// <summary>Applied at start-up, followed by every element of the resource folder.</summary>
    public List<SettingElementBase> settingElements = [];

    private OrderedDictionary<string, string> settings = [];

    /// <summary>Raised with the key of every stored change, before it is saved.</summary>
    public static event Action<string>? OnSettingChanged;

    public static SettingsManager Instance { get; private set; } = null!;

    public bool HasValue(string key) => settings.ContainsKey(key);

    public string? GetValue(string key) => settings.GetValueOrDefault(key);

    /// <summary>0 when nothing is stored, or no integer. Only an element knows the setting's default.</summary>
    public int GetValueInt(string key) => Numbers.ParseInt(GetValue(key)) ?? 0;

    public void SetValue(string key, string value)
    {
        settings[key] = value;
        OnSettingChanged?.Invoke(key);
        Flush();
    }

    public void Flush() => Preferences.SetJson(PREFERENCE_KEY, settings);

    protected override void OnCreate()
    {
        Instance = this;
        settings = Preferences.GetJson<OrderedDictionary<string, string>>(PREFERENCE_KEY) ?? [];
        settingElements.AddRange(Resources.LoadAll<SettingElementBase>(ELEMENTS_FOLDER));
        Log.Info($"Found {settingElements.Count} controllable settings");
        Log.Info("Current settings " + StoredJson.Write(settings));
    }

    protected override void OnFirstFrame()
    {
        foreach (var element in settingElements)
            element.Init(settings);
    }
}

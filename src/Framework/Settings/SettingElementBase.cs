using System.Globalization;
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Framework.Settings;

/// <summary>One setting: its key, its defaults and, in the subclasses, what it does to the engine. Needs a live manager.</summary>
public abstract class SettingElementBase : Asset
{
    public string settingKey = "";
    public string defaultValue = "";
    public List<PlatformKind> platformFilter = [];
    public PlatformDefaultValue[]? platformDefaults;
    public bool debug;

    /// <summary>Raised after a change made through this element has been stored.</summary>
    public event Action? OnValueChanged;

    public string Key => settingKey;

    /// <summary>The running platform's default, or else the plain one.</summary>
    public string DefaultValue =>
        platformDefaults?.FirstOrDefault(entry => entry.platform == Application.Platform.Kind)?.defaultValue ?? defaultValue;

    private static SettingsManager Manager => SettingsManager.Instance;

    /// <summary>Applies a value and, when asked, stores and announces it, even if it is the same as before.</summary>
    public virtual void SetValue(string val, bool saveToStore)
    {
        if (!saveToStore)
            return;

        Log.Info($"Storing {Key}={val}");
        Manager.SetValue(Key, val);
        OnValueChanged?.Invoke();
    }

    public virtual string GetValue() => Manager.GetValue(Key) ?? DefaultValue;

    /// <exception cref="FormatException">Nothing is stored and the default is not an integer.</exception>
    public virtual int GetValueInt() =>
        Manager.HasValue(Key) ? Manager.GetValueInt(Key) : int.Parse(DefaultValue, CultureInfo.InvariantCulture);

    /// <summary>The values that the player may choose from.</summary>
    public virtual List<string> GetVariants() => throw new NotSupportedException("Getting variants is not available for setting: " + Key);

    /// <summary>Which of the variants is in use; -1 for none.</summary>
    public virtual int GetIndex() => throw new NotSupportedException("Getting index is not available for setting: " + Key);

    internal void Init(IReadOnlyDictionary<string, string> settings) =>
        SetValue(settings.GetValueOrDefault(Key) ?? DefaultValue, saveToStore: false);

    public sealed class PlatformDefaultValue
    {
        public PlatformKind platform;
        public string defaultValue = "";
    }
}

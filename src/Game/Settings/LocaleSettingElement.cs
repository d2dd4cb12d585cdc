using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Settings;

namespace Laneweaver.Game.Settings;

/// <summary>The language, by its own name. An empty value means "not chosen", and leaves the system's language in use.</summary>
[Registered]
public sealed class LocaleSettingElement : SettingElementBase
{
    public override void SetValue(string val, bool saveToStore)
    {
        if (val.Length > 0)
            Locales.Selected = Locales.Available.FirstOrDefault(locale => locale.Name == val) ?? Unshipped(val);
        base.SetValue(val, saveToStore);
    }

    /// <summary>
    /// A damaged value, or a language that this build does not ship, would otherwise leave no language at all, and every text
    /// would show as its key.
    /// </summary>
    private static Locale? Unshipped(string val)
    {
        var fallback = Locales.Fallback;
        Log.Warning($"The language {StoredJson.Write(val)} is not one of this build's; {fallback?.Name ?? "none"} is used instead.");
        return fallback;
    }

    public override List<string> GetVariants() => [.. Locales.Available.Select(locale => locale.Name)];

    public override int GetIndex() => Locales.Available.ToList().FindIndex(locale => locale == Locales.Selected);
}

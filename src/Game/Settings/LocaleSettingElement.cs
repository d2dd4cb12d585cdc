using Laneweaver.Engine.Localization;
using Laneweaver.Framework.Settings;

namespace Laneweaver.Game.Settings;

/// <summary>The language, by its own name. An empty value means "not chosen", and leaves the system's language in use.</summary>
[Registered]
public sealed class LocaleSettingElement : SettingElementBase
{
    public override void SetValue(string val, bool saveToStore)
    {
        if (val.Length > 0)
            Locales.Selected = Locales.Available.FirstOrDefault(locale => locale.Name == val);
        base.SetValue(val, saveToStore);
    }

    public override List<string> GetVariants() => [.. Locales.Available.Select(locale => locale.Name)];

    public override int GetIndex() => Locales.Available.ToList().FindIndex(locale => locale == Locales.Selected);
}

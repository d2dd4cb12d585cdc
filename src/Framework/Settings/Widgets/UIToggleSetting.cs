/*
 * Shows the setting on a toggle at creation, then stores each change the toggle reports.
 */
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Parsing;

namespace Laneweaver.Framework.Settings.Widgets;

/// <summary>Stores a toggle as "1" or "0".</summary>
public sealed class UIToggleSetting : Component
{
    public Toggle toggle = null!;
    public SettingElementBase setting = null!;

    protected override void OnCreate()
    {
        // Set before subscribing, so showing the value stores nothing; unreadable text counts as
        // off.
        toggle.IsOn = Numbers.ParseInt(setting.GetValue()) > 0;
        toggle.ValueChanged += isOn => setting.SetValue(isOn ? "1" : "0", saveToStore: true);
    }
}

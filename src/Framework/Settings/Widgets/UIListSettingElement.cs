using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Settings.Widgets;

/// <summary>Stores one fixed value when it is clicked, and shows its mark whenever the setting has that value.</summary>
public sealed class UIListSettingElement : Component, IPointerClickHandler
{
    public SettingElementBase setting = null!;
    public string value = "";
    public SceneObject selection = null!;

    public void OnPointerClick(PointerEvent pointer) => setting.SetValue(value, saveToStore: true);

    protected override void OnCreate()
    {
        SettingsManager.OnSettingChanged += OnSettingChanged;
        OnSettingChanged(setting.Key);
    }

    protected override void OnDestroy() => SettingsManager.OnSettingChanged -= OnSettingChanged;

    private void OnSettingChanged(string key)
    {
        if (key == setting.Key)
            selection.SetActive(setting.GetValue() == value);
    }
}

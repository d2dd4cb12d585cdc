namespace Laneweaver.Framework.Settings;

/// <summary>Shows its object only while a setting has one value. It keeps listening while the object is hidden.</summary>
[Registered]
public sealed class SetStateBySetting : Component
{
    public SettingElementBase setting = null!;
    public string targetValue = "";

    protected override void OnCreate()
    {
        setting.OnValueChanged += UpdateState;
        UpdateState();
    }

    protected override void OnDestroy() => setting.OnValueChanged -= UpdateState;

    private void UpdateState() => SceneObject.SetActive(setting.GetValue() == targetValue);
}

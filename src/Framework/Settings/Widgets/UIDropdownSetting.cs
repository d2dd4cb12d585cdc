using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Settings.Widgets;

/// <summary>Offers a setting's variants in a dropdown.</summary>
public sealed class UIDropdownSetting : Component
{
    public Dropdown dropdown = null!;
    public SettingElementBase setting = null!;

    private List<string> optionValues = [];
    private int lastIndex;

    protected override void OnCreate()
    {
        optionValues = setting.GetVariants();
        dropdown.options = [.. optionValues];
        dropdown.Value = lastIndex = setting.GetIndex();
    }

    protected override void OnEnable() => dropdown.ValueChanged += OnChosen;

    protected override void OnDisable() => dropdown.ValueChanged -= OnChosen;

    private void OnChosen(int index)
    {
        if (index < 0 || index >= optionValues.Count || index == lastIndex)
            return;

        lastIndex = index;
        setting.SetValue(optionValues[index], saveToStore: true);
    }
}

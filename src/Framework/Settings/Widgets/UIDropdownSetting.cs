using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Settings.Widgets;

/// <summary>
/// Offers a setting's variants in a dropdown. It shows them afresh whenever it is enabled and whenever the display changes
/// size, since a window resized by hand has a size that nothing stored.
/// </summary>
public sealed class UIDropdownSetting : Component
{
    public Dropdown dropdown = null!;
    public SettingElementBase setting = null!;

    private List<string> optionValues = [];
    private int lastIndex;
    private Vector2Int shownForSize;
    private bool isShowing;

    protected override void OnCreate() => UpdateView();

    protected override void OnEnable()
    {
        UpdateView();
        dropdown.ValueChanged += OnChosen;
        dropdown.Picked += OnChosen;
    }

    protected override void OnDisable()
    {
        dropdown.ValueChanged -= OnChosen;
        dropdown.Picked -= OnChosen;
    }

    protected override void OnFrame()
    {
        if (Application.Display.Size != shownForSize)
            UpdateView();
    }

    private void UpdateView()
    {
        shownForSize = Application.Display.Size;
        var variants = setting.GetVariants();
        if (!variants.SequenceEqual(optionValues))
            dropdown.options = [.. optionValues = variants];
        lastIndex = setting.GetIndex();

        // Showing what holds is no choice of the player's.
        isShowing = true;
        dropdown.Value = lastIndex;
        isShowing = false;
    }

    /// <summary>
    /// Picking the entry that is shown still stores it when the stored value differs, as after a resize by hand, so that the
    /// next start keeps what the player chose.
    /// </summary>
    private void OnChosen(int index)
    {
        if (isShowing || index < 0 || index >= optionValues.Count || (index == lastIndex && setting.GetValue() == optionValues[index]))
            return;

        lastIndex = index;
        setting.SetValue(optionValues[index], saveToStore: true);
    }
}

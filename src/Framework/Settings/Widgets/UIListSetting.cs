using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Settings.Widgets;

/// <summary>A row of buttons, one for each caption, each of which stores its index.</summary>
public sealed class UIListSetting : Component
{
    /// <summary>In a button, the child that is active only for the stored index.</summary>
    public const string SELECTION = "Selection";

    public SettingElementBase setting = null!;

    /// <summary>Becomes the first button, and is copied for the others.</summary>
    public Button template = null!;

    public string[] captions = [];

    private readonly List<Button> buttons = [];

    public void OnClick(int num)
    {
        setting.SetValue($"{num}", saveToStore: true);
        UpdateSelection();
    }

    protected override void OnCreate()
    {
        foreach (var (index, caption) in captions.Index())
        {
            var button = index == 0 ? template : template.SceneObject.Instantiate(template.Transform.Parent).Require<Button>();
            button.SceneObject.GetInChildren<Text>()!.Value = caption;
            button.Clicked += () => OnClick(index);
            buttons.Add(button);
        }

        UpdateSelection();
    }

    private void UpdateSelection()
    {
        int chosen = setting.GetValueInt();
        foreach (var (index, button) in buttons.Index())
            button.Transform.Find(SELECTION)?.SceneObject.SetActive(index == chosen);
    }
}

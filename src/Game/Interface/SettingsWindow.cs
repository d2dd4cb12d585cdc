/*
 * Builds the settings window from two sections, each a caption above a card of form rows. A row
 * pairs a phrase with a control, and a component on that control's own object ties it to an entry
 * of GameSettings; no value is read or written here. The order of the calls in AddSettingsWindow
 * is the order of the rows. Each phrase is also a localization key, so "Master volume" needs an
 * entry "master-volume", and rewording it changes the key.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Settings;
using Laneweaver.Framework.Settings.Widgets;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.Game.Settings;

namespace Laneweaver.Game.Interface;

/// <summary>The settings, in one column so that up and down reach everything while left and right move the sliders.</summary>
public static class SettingsWindow
{
    private const float WIDTH = 600;
    private const float READOUT_WIDTH = 48;
    /// <summary>
    /// The same 260 as the sliders and dropdowns get from Controls, so that the right-hand sides of
    /// the rows line up. Change the two together.
    /// </summary>
    private const float CHOICES_WIDTH = 260;

    /// <summary>In the order of the quality levels.</summary>
    private static readonly string[] QualityNames = ["Low", "Medium", "High"];

    /// <summary>The window is hidden until it is opened.</summary>
    public static Window AddSettingsWindow(this UIComponent canvas)
    {
        var window = canvas.AddWindow("Settings", WIDTH, Icons.Gear);

        var sound = AddSection(window, "Sound");
        AddLevel(sound, "Master volume", GameSettings.Master).DefaultFocus();
        AddLevel(sound, "Music", GameSettings.Music);
        AddLevel(sound, "Effects", GameSettings.Effects, sample: Resources.Load<AudioClip>("Audio/UI/Click"));

        var display = AddSection(window, "Display");
        AddChoices(display, "Quality", GameSettings.Quality, QualityNames);
        AddVariants(display, "Resolution", GameSettings.Resolution);
        AddSwitch(display, "Camera effects", GameSettings.CameraEffects);
        AddSwitch(display, "Terrain detail", GameSettings.TerrainDetail);
        AddVariants(display, "Language", GameSettings.Language);
        return window;
    }

    /// <summary>
    /// The caption goes into the window's body, above the card; the returned column is the card
    /// itself, to which the rows are added.
    /// </summary>
    private static ColumnLayout AddSection(Window window, string english)
    {
        window.Body.AddLabel(english, TextStyle.Caption);
        return window.Body.AddColumn($"{english} section", spacing: 2).Card().Padding(Space.LARGE, Space.RING);
    }

    private static Slider AddLevel(UIComponent section, string english, SettingElementBase setting, AudioClip? sample = null)
    {
        var row = section.AddFormRow(english);
        // Added before the slider, so it stands to its left. The fixed width, right alignment and
        // tabular digits keep the row still while the number changes.
        var readout = row.AddText("Level", TextStyle.Note).Width(READOUT_WIDTH).Aligned(Anchor.Right).Tabular();
        var slider = row.AddSlider($"{english} slider");
        slider.SceneObject.Add(new UIVolumeSelector { slider = slider, setting = setting });
        // LevelReadout is handed the label and the clip but no slider, so it has to sit on the
        // slider's own object. The sample stays null for levels that pass none.
        slider.SceneObject.Add(new LevelReadout { label = readout, sample = sample });
        return slider;
    }

    /// <summary>A button for each name, which stores its index.</summary>
    private static void AddChoices(UIComponent section, string english, SettingElementBase setting, string[] names)
    {
        var style = ButtonStyle.Normal with { Caption = TextStyle.Strong with { Size = 14 }, Height = Space.CONTROL - Space.RING };
        // One column for each name keeps the buttons in a single row: three quality names share
        // the 260 between them, less the gaps.
        var choices = section.AddFormRow(english).AddGrid("Choices", names.Length, style.Height, Space.TINY).Width(CHOICES_WIDTH);
        foreach (var (index, name) in names.Index())
        {
            // Without this, the wide side padding of a blank button would take up much of a cell
            // that is under 87 wide.
            var button = choices.AddButton(name, style).Padding(0);
            var selection = button.AddSelectionFrame().SceneObject;
            // The value is the index as a string: Low stores "0", Medium "1" and High "2".
            // Reordering the names would change what a stored value means.
            button.SceneObject.Add(new UIListSettingElement { setting = setting, value = $"{index}", selection = selection });
        }
    }

    /// <summary>
    /// No names are passed, unlike in AddChoices; the dropdown component gets only the dropdown and
    /// the setting.
    /// </summary>
    private static void AddVariants(UIComponent section, string english, SettingElementBase setting)
    {
        var dropdown = section.AddFormRow(english).AddDropdown($"{english} dropdown");
        dropdown.SceneObject.Add(new UIDropdownSetting { dropdown = dropdown, setting = setting });
    }

    private static void AddSwitch(UIComponent section, string english, SettingElementBase setting)
    {
        var toggle = section.AddFormRow(english).AddToggle($"{english} toggle");
        toggle.SceneObject.Add(new UIToggleSetting { toggle = toggle, setting = setting });
    }
}

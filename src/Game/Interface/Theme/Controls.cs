/*
 * Builds the controls of a form, and bars that only show a value, out of boxes, rows and groups.
 * The parts are laid out first and then handed to a widget on the outermost object, and that
 * widget is returned, so that a size or a place chained onto it applies to the whole control.
 * Interactive widgets go through Widget, which adds the click sounds; bars go through AsBar, which
 * does not. Siblings added later lie in front, so fills and marks are made before knobs.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>The widgets that hold a value.</summary>
public static class Controls
{
    private const float FIELD_WIDTH = 260;
    private const float GRIP_HEIGHT = 32;
    private const float KNOB_SIZE = 20;
    private const float TRACK_HEIGHT = 6;
    private const float SWITCH_WIDTH = 50, SWITCH_HEIGHT = 28;
    private const float LIST_ITEM_HEIGHT = 38, LIST_MAX_HEIGHT = 270;

    extension(UIComponent parent)
    {
        /// <summary>A row with a phrase on the left; add its control to it.</summary>
        public RowLayout AddFormRow(string english) =>
            parent.AddRow($"{english} row", Space.LARGE).Height(Space.CONTROL).With(row => row.AddLabel(english).Flex());

        /// <summary>A slider that only shows a value.</summary>
        public Slider AddBar(string name, Color? color = null, float height = Space.SMALL)
        {
            // The track is also the object that carries the slider, so a width chained onto the
            // returned bar sets the length of the track.
            var track = parent.AddBox(name, Palette.Track, Radius.ROUND).Height(height);
            return track.AsBar(track, color ?? Palette.Accent);
        }

        public Slider AddSlider(string name)
        {
            // The clear background gives the slider a graphic of 260 by 32, far taller than the
            // visible track.
            var grip = parent.AddGroup(name).Size(FIELD_WIDTH, GRIP_HEIGHT).Background(Color.Clear);
            // Insets of 10 at the sides and (32 - 6) / 2 = 13 above and below leave a track of 240
            // by 6. A knob of 20 centred on either end still lies within the grip.
            var track = grip.AddBox("Track", Palette.Track, Radius.ROUND)
                .Stretch(new Insets(KNOB_SIZE / 2, (GRIP_HEIGHT - TRACK_HEIGHT) / 2));
            var fill = AddFill(track, Palette.Accent);
            var knob = AddKnob(track);
            return grip.Widget(new Slider { fill = fill, handle = knob.Rect, targetGraphic = knob });
        }

        public Toggle AddToggle(string name)
        {
            var body = parent.AddGroup(name).Size(SWITCH_WIDTH, SWITCH_HEIGHT).Background(Palette.Control, Radius.ROUND);
            var mark = body.AddBox("On", Palette.Accent, Radius.ROUND).Gradient(Palette.AccentDeep).Stretch();
            // The travel is inset by 14 at each side, which leaves 50 - 28 = 22. A knob centred on
            // either end keeps a gap of 14 - 10 = 4 to the rim, the same as above and below it.
            var knob = AddKnob(body.AddGroup("Travel").Stretch(new Insets(SWITCH_HEIGHT / 2, 0)));
            return body.Widget(new Toggle { mark = mark, knob = knob.Rect });
        }

        public Dropdown AddDropdown(string name)
        {
            var box = parent.AddRow(name).Size(FIELD_WIDTH, Space.CONTROL - Space.RING).Padding(Space.MEDIUM, 0)
                .Background(Palette.Control);
            var caption = box.AddText("Caption").Flex();
            box.AddIcon(Icons.ChevronDown, Space.LARGE, Palette.Muted);
            return box.Widget(new Dropdown { caption = caption, listTemplate = AddOptionList(box) });
        }

        public InputField AddInputField(string name)
        {
            var box = parent.AddGroup(name).Height(Space.CONTROL).MinWidth(FIELD_WIDTH).Background(Palette.Night)
                .Border(Palette.Track);
            var label = box.AddChild("Viewport", new Clip()).Stretch(new Insets(Space.MEDIUM, 0)).AddText("Value").Stretch();
            // Long text may run past its own box, and the viewport's Clip cuts it off at the edge
            // of the field.
            label.overflow = TextOverflow.Spill;
            // A child of the label, so it moves along when the label is shifted. Its height is
            // that of one line of text.
            var caret = label.AddBox("Caret", Palette.Accent).Pin(Anchor.Left).Size(2, label.fontSize * label.lineHeight);
            return box.Widget(new InputField { label = label, caret = caret });
        }
    }

    /// <summary>Makes an object a bar whose fill runs along a track, which is that object or lies within it.</summary>
    public static Slider AsBar(this UIComponent self, Image track, Color color) =>
        self.SceneObject.Add(new Slider { fill = AddFill(track, color), interactable = false, disabledAlpha = 1 });

    private static UIRect AddFill(Image track, Color color) => track.AddBox("Fill", color, Radius.ROUND).Stretch().Rect;

    private static Image AddKnob(UIComponent track) => track.AddBox("Knob", Palette.Ink, Radius.ROUND).Size(KNOB_SIZE, KNOB_SIZE)
        .With(knob => knob.shadow = new Shadow(Color.Black.WithAlpha(0.35f), Blur: 5, new Vector2(0, -1)));

    /// <summary>
    /// The list is a hidden, floating child of the dropdown's row, so it takes no space there. Its
    /// one option is the template for the entries, with a caption and a check mark.
    /// </summary>
    private static SceneObject AddOptionList(UIComponent dropdown)
    {
        var list = dropdown.AddColumn("List").Hidden().Background(Palette.Control).Border(Palette.Track).Floating()
            .Padding(2, Space.TINY);
        list.AddScrollList("Options", out var rows, spacing: 2).MaxHeight(LIST_MAX_HEIGHT);
        var item = rows.AddBlankButton("Option", ButtonStyle.Quiet).Height(LIST_ITEM_HEIGHT).Padding(Space.SMALL, 0);
        item.AddText("Caption").Flex();
        // The name comes from Dropdown's own constant, so the mark must keep it and not a name
        // chosen here.
        item.AddIcon(Icons.Check, Space.LARGE, Palette.Accent).Named(Dropdown.CHOSEN_MARK);
        return list.SceneObject;
    }
}

/*
 * Lays out the emblem and the two halves of the name in one row, deriving every size from the
 * letter size so that the mark scales as a whole.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

public static class Wordmark
{
    private const float EMBLEM_PER_LETTER_SIZE = 1.35f;

    /// <summary>The game's emblem and name, the same in every language.</summary>
    public static RowLayout AddWordmark(this UIComponent parent, float letterSize)
    {
        var style = TextStyle.Display with { Size = letterSize, Spacing = -0.02f };
        // A letter size of 40 gives a gap of 8 and an emblem of 54.
        var mark = parent.AddRow("Wordmark", spacing: letterSize / 5);
        mark.AddIcon(Icons.Emblem, letterSize * EMBLEM_PER_LETTER_SIZE);
        var name = mark.AddRow("Name", spacing: 0);
        name.AddText("Lane", style, "Lane");
        name.AddText("Weaver", style, "weaver").Tinted(Palette.Accent);
        return mark;
    }
}

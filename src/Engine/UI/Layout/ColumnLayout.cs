/*
 * Stacks items downwards: fixed ones get their preferred height, and flexible ones share what is
 * left by weight. Measuring and arranging both take widths from WidthOf, so that their heights
 * agree.
 */
namespace Laneweaver.Engine.UI;

/// <summary>Top to bottom.</summary>
public sealed class ColumnLayout : Layout
{
    /// <summary>Along the column, when no child is flexible.</summary>
    public Align justify;

    /// <summary>Across the column.</summary>
    public Align align = Align.Stretch;

    private protected override float InnerWidth()
    {
        float width = 0;
        foreach (var item in Items)
            width = MathF.Max(width, item.PreferredWidth());
        return width;
    }

    private protected override float InnerHeight(float width)
    {
        float height = Gaps;
        foreach (var item in Items)
            height += item.PreferredHeight(WidthOf(item, width));
        return height;
    }

    private protected override void Arrange(Vector2 room)
    {
        float spare = room.Y - Gaps, flex = 0;
        foreach (var item in Items)
        {
            flex += item.flex;
            spare -= item.flex > 0 ? 0 : item.PreferredHeight(WidthOf(item, room.X));
        }

        float down = flex > 0 ? 0 : Offset(justify, spare);
        foreach (var item in Items)
        {
            float width = WidthOf(item, room.X);
            // With 60 units spare, flex values of 1 and 2 give 20 and 40; when the fixed items
            // already overflow, flexible ones get 0.
            float height = item.flex > 0 ? MathF.Max(0, spare) * item.flex / flex : item.PreferredHeight(width);
            Place(item, Offset(align, room.X - width), down, width, height);
            down += height + spacing;
        }
    }

    /// <summary>
    /// A set width wins even over Stretch, and NaN stands for none. Otherwise the preferred width
    /// is capped at the room.
    /// </summary>
    private float WidthOf(UIRect item, float room) =>
        !float.IsNaN(item.size.X) ? item.size.X : align == Align.Stretch ? room : MathF.Min(room, item.PreferredWidth());
}

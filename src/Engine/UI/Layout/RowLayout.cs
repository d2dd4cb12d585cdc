/*
 * Divides a row's width among its items. Share settles the widths, and both InnerHeight and
 * Arrange go through it, so an item is measured and placed at the same width when the row's width
 * is the same.
 */
namespace Laneweaver.Engine.UI;

/// <summary>Left to right. When the row is too narrow, the children that fit their content give way.</summary>
public sealed class RowLayout : Layout
{
    /// <summary>Along the row, when no child is flexible.</summary>
    public Align justify;

    /// <summary>Across the row.</summary>
    public Align align = Align.Centre;

    private protected override float InnerWidth()
    {
        float width = Gaps;
        foreach (var item in Items)
            width += item.PreferredWidth();
        return width;
    }

    private protected override float InnerHeight(float width)
    {
        var shares = Share(width);
        float height = 0;
        foreach (var item in Items)
            height = MathF.Max(height, item.PreferredHeight(shares.WidthOf(item)));
        return height;
    }

    private protected override void Arrange(Vector2 room)
    {
        var shares = Share(room.X);
        float left = Offset(justify, shares.Unused);
        foreach (var item in Items)
        {
            float width = shares.WidthOf(item);
            // Stretch gives the row's height only to an item with no height of its own; the rest
            // are measured at their final width, since text wraps.
            float height = align == Align.Stretch && float.IsNaN(item.size.Y) ? room.Y : item.PreferredHeight(width);
            Place(item, left, Offset(align, room.Y - height), width, height);
            left += width + spacing;
        }
    }

    private Shares Share(float width)
    {
        float spare = width - Gaps, flex = 0, yielding = 0;
        foreach (var item in Items)
        {
            flex += item.flex;
            // A flexible item reserves nothing here, so its content width does not count.
            if (item.flex > 0)
                continue;

            spare -= item.PreferredWidth();
            yielding += float.IsNaN(item.size.X) ? item.PreferredWidth() : 0;
        }

        // Flexible items get zero width. With 100 units, no gaps, a set width of 40 and content of
        // 80, spare is -20 and Squeeze 0.75, so the content gets 60.
        if (spare < 0)
            return new Shares(PerFlex: 0, Squeeze: yielding > 0 ? MathF.Max(0, 1 + spare / yielding) : 1, Unused: 0);
        // Spare 200 with flex 1 and 3 gives 50 and 150.
        return flex > 0 ? new Shares(spare / flex, Squeeze: 1, Unused: 0) : new Shares(PerFlex: 0, Squeeze: 1, spare);
    }

    private readonly record struct Shares(float PerFlex, float Squeeze, float Unused)
    {
        public float WidthOf(UIRect item) =>
            item.flex > 0 ? item.flex * PerFlex : item.PreferredWidth() * (float.IsNaN(item.size.X) ? Squeeze : 1);
    }
}

/*
 * Measures and places child rectangles through its subclasses, which work only with the space
 * inside the padding. LayoutPass calls OnPlaced once the object's own rectangle is settled;
 * Arrange then positions items through Place, which writes their Slot before the children are
 * visited. Measuring adds the padding that arranging takes off.
 */
namespace Laneweaver.Engine.UI;

public enum Align
{
    /// <summary>Left, or top.</summary>
    Start,
    Centre,
    End,

    /// <summary>Children without a size of their own fill the space.</summary>
    Stretch,
}

/// <summary>Places the active children of its object, except those that ignore layouts.</summary>
public abstract class Layout : UIComponent, IContentSize
{
    public Insets padding;
    public float spacing;

    private readonly List<UIRect> items = [];
    private int itemsPass;

    private protected List<UIRect> Items
    {
        get
        {
            // Collected at most once per pass, whether measuring or arranging asks first; children
            // changed in mid-pass count from the next one.
            if (itemsPass != LayoutPass.Number)
                CollectItems();
            return items;
        }
    }

    private protected float Gaps => spacing * Math.Max(0, Items.Count - 1);

    float IContentSize.MeasureWidth() => InnerWidth() + padding.Total.X;

    float IContentSize.MeasureHeight(float width) => InnerHeight(width - padding.Total.X) + padding.Total.Y;

    internal override void OnPlaced() => Arrange(Rect.LaidOutSize - padding.Total);

    private protected abstract float InnerWidth();

    private protected abstract float InnerHeight(float width);

    private protected abstract void Arrange(Vector2 room);

    private protected static float Offset(Align align, float spare) => align switch
    {
        Align.Centre => spare / 2,
        Align.End => spare,
        _ => 0,
    };

    /// <summary>The place is measured from the top left corner inside the padding, downwards.</summary>
    private protected void Place(UIRect item, float left, float down, float width, float height)
    {
        // Flips from downwards to y up: in a height of 100, a top padding of 10, down 20 and
        // height 30 put the lower edge at 40.
        var corner = new Vector2(padding.Left + left, Rect.LaidOutSize.Y - padding.Top - down - height);
        item.Slot = new Area(corner, corner + new Vector2(width, height));
    }

    private void CollectItems()
    {
        itemsPass = LayoutPass.Number;
        items.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && LayoutPass.RectOf(child.SceneObject) is { ignoreLayout: false } item)
                items.Add(item);
        }
    }
}

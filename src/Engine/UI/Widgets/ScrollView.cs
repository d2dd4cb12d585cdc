namespace Laneweaver.Engine.UI;

/// <summary>
/// Slides its content along one axis with the wheel, by dragging, and after the focus. Its own rectangle is the viewport: put
/// a <see cref="Clip"/> and a graphic that blocks the pointer beside it. Without a size of its own it fits the content.
/// </summary>
public sealed class ScrollView : UIComponent, IDragHandler, IScrollHandler, IContentSize
{
    private const float UNITS_PER_NOTCH = 70;
    private const float REVEAL_MARGIN = 24;
    private const float GLIDE_PER_SECOND = 18;

    /// <summary>A child pinned to the top edge, or to the left edge when scrolling sideways.</summary>
    public UIRect content = null!;

    public bool horizontal;

    /// <summary>Its anchors along the axis follow the part in view. It is hidden while everything is.</summary>
    public Graphic? thumb;

    private float glideLeft;

    /// <summary>How far the content is scrolled from its start, in canvas units.</summary>
    public float Offset
    {
        get => Vector2.Dot(content.AnchoredPosition, Forward);
        set => content.AnchoredPosition = Forward * Math.Clamp(value, 0, MaxOffset);
    }

    public float MaxOffset => MathF.Max(0, Along(content.LaidOutSize) - Along(Rect.LaidOutSize));

    /// <summary>The way the content moves as later parts come into view.</summary>
    private Vector2 Forward => horizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Scrolls no further than it takes to show a rectangle of the content, as last laid out.</summary>
    public void Reveal(UIRect target, bool atOnce = false)
    {
        var area = new Area(Rect.ScreenToLocal(target.ScreenArea.Min), Rect.ScreenToLocal(target.ScreenArea.Max)).Grow(REVEAL_MARGIN);
        var shift = Vector2.Max(Vector2.Zero, -area.Min) + Vector2.Min(Vector2.Zero, Rect.LaidOutSize - area.Max);
        float distance = Vector2.Dot(shift, Forward);
        glideLeft = atOnce ? 0 : distance;
        Offset += distance - glideLeft;
    }

    public void OnDrag(PointerEvent pointer)
    {
        glideLeft = 0;
        Offset += Vector2.Dot(pointer.Delta, Forward) / Canvas.Scale;
    }

    public void OnScroll(Vector2 notches) =>
        glideLeft = Math.Clamp(Offset + glideLeft - (notches.X + notches.Y) * UNITS_PER_NOTCH, 0, MaxOffset) - Offset;

    float IContentSize.MeasureWidth() => content.PreferredWidth();

    float IContentSize.MeasureHeight(float width) => content.PreferredHeight(horizontal ? content.PreferredWidth() : width);

    internal static void RevealInAll(UIRect target, bool atOnce)
    {
        for (var node = target.Transform.Parent; node is not null; node = node.Parent)
            node.SceneObject.Get<ScrollView>()?.Reveal(target, atOnce);
    }

    protected internal override void OnFrame()
    {
        float step = glideLeft * (1 - MathF.Exp(-GLIDE_PER_SECOND * Time.UnscaledDelta));
        glideLeft -= step;
        Offset += step;
    }

    internal override void OnPlaced()
    {
        if (thumb is null)
            return;

        content.PlaceByAnchors(Rect.LaidOutSize);
        thumb.RenderedAlpha = MaxOffset >= 1 ? 1 : 0;
        float length = MathF.Max(1, Along(content.LaidOutSize));
        float start = Offset / length, end = MathF.Min(1, (Offset + Along(Rect.LaidOutSize)) / length);
        if (horizontal)
            (thumb.Rect.anchorMin.X, thumb.Rect.anchorMax.X) = (start, end);
        else
            (thumb.Rect.anchorMin.Y, thumb.Rect.anchorMax.Y) = (1 - end, 1 - start);
    }

    private float Along(Vector2 size) => horizontal ? size.X : size.Y;
}

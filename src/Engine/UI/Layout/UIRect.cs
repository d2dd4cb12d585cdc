namespace Laneweaver.Engine.UI;

/// <summary>
/// The rectangle of a UI object, in canvas units, +y up. The transform's local position is the pivot's offset from the anchors
/// (or from the slot that a <see cref="Layout"/> gives); its scale and its turn about z act around the pivot.
/// </summary>
public sealed class UIRect : Component
{
    /// <summary>As a size: as large as the content (a layout, a text), or as the slot when a layout stretches it.</summary>
    public const float FIT = float.NaN;

    public Vector2 anchorMin = Anchor.Centre;
    public Vector2 anchorMax = Anchor.Centre;
    public Vector2 pivot = Anchor.Centre;

    /// <summary>Along an axis whose anchors lie apart, this is added to the distance between them.</summary>
    public Vector2 size = new(FIT);

    /// <summary>Bounds on a size that fits the content.</summary>
    public Vector2 minSize;

    /// <inheritdoc cref="minSize"/>
    public Vector2 maxSize = new(float.PositiveInfinity);

    /// <summary>This object's share of the space left over in its row or column.</summary>
    public float flex;

    /// <summary>Placed by its anchors although the parent has a layout.</summary>
    public bool ignoreLayout;

    private Vector2 anchorSpan;
    private (int Pass, float Width) contentWidth;
    private (int Pass, float ForWidth, float Height) contentHeight;

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, 0);
    }

    /// <summary>The size set, or else the size that the last layout found. Setting it keeps the anchors.</summary>
    public float Width
    {
        get => float.IsNaN(size.X) ? LaidOutSize.X : anchorSpan.X + size.X;
        set => size.X = value - anchorSpan.X;
    }

    /// <inheritdoc cref="Width"/>
    public float Height
    {
        get => float.IsNaN(size.Y) ? LaidOutSize.Y : anchorSpan.Y + size.Y;
        set => size.Y = value - anchorSpan.Y;
    }

    /// <summary>As of the last layout; see <see cref="UISystem.UpdateLayout"/>.</summary>
    public Vector2 LaidOutSize => Slot.Size;

    /// <summary>From this rectangle's own units, with the origin at its bottom left corner, to display pixels.</summary>
    public Matrix3x2 ToScreen { get; private set; } = Matrix3x2.Identity;

    public Area LocalArea => new(Vector2.Zero, LaidOutSize);

    public Area ScreenArea => LocalArea.Transformed(ToScreen);

    /// <summary>The part of the display to which clipping ancestors confine this object.</summary>
    public Area ScreenClip { get; internal set; }

    /// <summary>Where the rectangle lies in its parent before the transform acts.</summary>
    internal Area Slot { get; set; }

    /// <summary>Pins one point of the rectangle to the same point of the parent.</summary>
    public UIRect Pin(Vector2 anchor, float x = 0, float y = 0)
    {
        anchorMin = anchorMax = pivot = anchor;
        AnchoredPosition = new Vector2(x, y);
        ignoreLayout = true;
        return this;
    }

    /// <summary>Covers the parent, less the margins.</summary>
    public UIRect Stretch(Insets margins = default)
    {
        (anchorMin, anchorMax, pivot) = (Anchor.BottomLeft, Anchor.TopRight, Anchor.Centre);
        size = -margins.Total;
        AnchoredPosition = new Vector2(margins.Left - margins.Right, margins.Bottom - margins.Top) / 2;
        ignoreLayout = true;
        return this;
    }

    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(point, toLocal) : new Vector2(-1);

    /// <summary>This rectangle's pivot, measured from the pivot of another and in its units.</summary>
    public Vector2 PositionIn(UIRect other) =>
        other.ScreenToLocal(Vector2.Transform(pivot * LaidOutSize, ToScreen)) - other.pivot * other.LaidOutSize;

    internal float PreferredWidth()
    {
        if (!float.IsNaN(size.X))
            return size.X;

        if (contentWidth.Pass != LayoutPass.Number)
            contentWidth = (LayoutPass.Number, Math.Clamp(Get<IContentSize>()?.MeasureWidth() ?? 0, minSize.X, maxSize.X));
        return contentWidth.Width;
    }

    internal float PreferredHeight(float width)
    {
        if (!float.IsNaN(size.Y))
            return size.Y;

        if (contentHeight.Pass != LayoutPass.Number || contentHeight.ForWidth != width)
            contentHeight =
                (LayoutPass.Number, width, Math.Clamp(Get<IContentSize>()?.MeasureHeight(width) ?? 0, minSize.Y, maxSize.Y));
        return contentHeight.Height;
    }

    internal void PlaceByAnchors(Vector2 parentSize)
    {
        anchorSpan = (anchorMax - anchorMin) * parentSize;
        float width = anchorMin.X == anchorMax.X ? PreferredWidth() : anchorSpan.X + (float.IsNaN(size.X) ? 0 : size.X);
        float height = anchorMin.Y == anchorMax.Y ? PreferredHeight(width) : anchorSpan.Y + (float.IsNaN(size.Y) ? 0 : size.Y);
        var extent = Vector2.Max(Vector2.Zero, new Vector2(width, height));
        var corner = anchorMin * parentSize + (anchorSpan - extent) * pivot;
        Slot = new Area(corner, corner + extent);
    }

    internal void Project(in Matrix3x2 parentToScreen, float extraScale)
    {
        var pivotPoint = pivot * LaidOutSize;
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y) * extraScale;
        var toParent = Matrix3x2.CreateScale(scale, pivotPoint);
        if (Transform.LocalRotation is { IsIdentity: false } turn)
            toParent *= Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W), pivotPoint);

        toParent.Translation += Slot.Min + AnchoredPosition;
        ToScreen = toParent * parentToScreen;
    }
}

/// <summary>Tells a rectangle that fits its content how large that is. Widths are settled first, since text wraps.</summary>
internal interface IContentSize
{
    float MeasureWidth();

    float MeasureHeight(float width);
}

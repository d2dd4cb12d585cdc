using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.UI;

public readonly record struct Shadow(Color Color, float Blur, Vector2 Offset = default);

/// <summary>A box, plain or showing a sprite, with optional round corners, gradient, border and shadow.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    /// <summary>Shrinks the sprite to its own proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Draws nothing, rather than a plain box, while there is no sprite.</summary>
    public bool needsSprite;

    /// <summary>At most half the shorter side takes effect, so a large radius makes a pill or a disc.</summary>
    public float cornerRadius;

    /// <summary>Makes a gradient from <see cref="Graphic.color"/> at the top, or the left, to this.</summary>
    public Color? endColor;

    public bool isGradientHorizontal;
    public float borderWidth;
    public Color borderColor;
    public Shadow shadow;

    /// <inheritdoc cref="Quad.Slant"/>
    public float slant;

    private protected override void Draw(QuadList quads, Quad blank)
    {
        var shown = sprite.Live();
        if (shown is null && needsSprite)
            return;

        var box = blank with { Radius = cornerRadius, Slant = slant };
        if (shown is not null && preserveAspect)
            box.Area = Fit(box.Area, shown.Size);

        var shade = Faded(shadow.Color);
        quads.Add(box with { Area = box.Area.Shift(shadow.Offset), Blur = shadow.Blur, Color = shade, EndColor = shade });
        quads.Add(box with
        {
            Color = Shaded(color),
            EndColor = Shaded(endColor ?? color),
            IsGradientHorizontal = isGradientHorizontal,
            Texture = shown?.texture,
            Material = MaterialForDrawing,
        });

        if (borderWidth > 0)
            quads.Add(box with { Stroke = borderWidth, Color = Shaded(borderColor), EndColor = Shaded(borderColor) });
    }

    private static Area Fit(Area room, Vector2 picture)
    {
        var half = picture * MathF.Min(room.Size.X / picture.X, room.Size.Y / picture.Y) / 2;
        return new Area(room.Centre - half, room.Centre + half);
    }
}

/*
 * Cuts a quad into rectangular pieces in its own coordinates, clips them, and adds two triangles
 * for each to the batch that BatchList picks. The constructor works out the scale, the snapped
 * area and the clip; Emit then sets the shape and sharpness before any piece goes out, since every
 * vertex carries them.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Desktop.UI;

/// <summary>Turns one quad into triangles. Clipping happens here, so that it never ends a batch.</summary>
internal ref struct QuadMesher
{
    /// <summary>Below this a box is not worth cutting into a cheap inside and a rim.</summary>
    private const float LARGE_INSIDE_PIXELS = 48;

    private const float NO_STROKE = 1e5f;

    /// <summary>Steeper than a one-pixel ramp; it makes small letters crisper.</summary>
    private const float GLYPH_CONTRAST = 1.15f;

    private readonly ref readonly Quad quad;
    private readonly BatchList batches;
    private readonly Vector2 displaySize;
    private readonly Vector2 scale;
    private readonly Area area;
    private readonly Area? clip;
    private Vector4 shape;
    private float sharpness;

    public QuadMesher(in Quad quad, BatchList batches, Vector2 displaySize)
    {
        this.quad = ref quad;
        this.batches = batches;
        this.displaySize = displaySize;
        var matrix = quad.ToScreen;
        // Pixels per local unit along each axis, taken as the lengths of the matrix's rows so that
        // a rotation does not alter them.
        scale = new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        area = quad.Area;
        // A quad with a nonzero M12 or no inverse keeps its area unsnapped and its clip null.
        if (matrix.M12 != 0 || !Matrix3x2.Invert(matrix, out var toLocal))
            return;

        // The clip is brought into the quad's own space, where the pieces are cut.
        clip = quad.Clip.Transformed(toLocal);
        if (quad.Kind == QuadKind.Box)
            area = SnapToPixels(area.Transformed(matrix)).Transformed(toLocal);
    }

    private readonly float PixelsPerUnit => MathF.Min(scale.X, scale.Y);

    public void Emit()
    {
        // At least one pixel, so an unblurred edge still gets a ramp. A blur of 4 at 2 pixels per
        // unit gives 8, and a box sharpness of 1/8.
        float edgePixels = MathF.Max(1, quad.Blur * PixelsPerUnit);
        if (quad.Font is { } font)
            EmitGlyph(font, edgePixels);
        else
            EmitBox(edgePixels);
    }

    /// <summary>Rounds the size by itself, so that a box keeps its shape as it moves.</summary>
    private static Area SnapToPixels(Area pixels) =>
        new(Vector2.Round(pixels.Min), Vector2.Round(pixels.Min) + Vector2.Max(Vector2.One, Vector2.Round(pixels.Size)));

    private void EmitGlyph(Font font, float edgePixels)
    {
        sharpness = MathF.Max(1, GLYPH_CONTRAST * font.FieldRange * quad.FontSize * PixelsPerUnit / edgePixels);
        EmitPiece(Brush.For(quad), area);
    }

    private void EmitBox(float edgePixels)
    {
        var half = area.Size * scale / 2;
        // Capped at half the shorter side: a 100 by 20 pixel box with a radius of 30 gets 10.
        float radius = MathF.Min(quad.Radius * PixelsPerUnit, MathF.Min(half.X, half.Y));
        float stroke = quad.Stroke > 0 ? MathF.Max(1, MathF.Round(quad.Stroke * PixelsPerUnit)) : 0;
        shape = new Vector4(half, radius, stroke > 0 ? stroke : NO_STROKE);
        sharpness = 1 / edgePixels;

        var outer = area.Grow(edgePixels / 2 / PixelsPerUnit);
        // Leaves out corners, stroke and the inner half of the edge ramp. A plain 200 by 100 pixel
        // box with a radius of 10 is inset by 10.5 on each side, leaving 179 by 79, large enough
        // to cut.
        var inner = area.Grow(-(MathF.Max(radius, stroke) + edgePixels / 2) / PixelsPerUnit);
        var brush = Brush.For(quad);
        if (brush.Kind != BrushKind.Box || MathF.Min(inner.Size.X, inner.Size.Y) * PixelsPerUnit < LARGE_INSIDE_PIXELS)
        {
            EmitPiece(brush, outer);
            return;
        }

        // A stroked box is hollow, so its inside is not drawn at all.
        if (stroke == 0)
            EmitPiece(new Brush(BrushKind.Flat), inner);
        // Two strips span the full width and the other two fill the gap between them, so the
        // pieces meet without overlapping.
        EmitPiece(brush, new Area(outer.Min, new Vector2(outer.Max.X, inner.Min.Y)));
        EmitPiece(brush, new Area(new Vector2(outer.Min.X, inner.Max.Y), outer.Max));
        EmitPiece(brush, new Area(new Vector2(outer.Min.X, inner.Min.Y), new Vector2(inner.Min.X, inner.Max.Y)));
        EmitPiece(brush, new Area(new Vector2(inner.Max.X, inner.Min.Y), new Vector2(outer.Max.X, inner.Max.Y)));
    }

    private readonly void EmitPiece(in Brush brush, Area piece)
    {
        piece = clip?.Intersect(piece) ?? piece;
        if (piece.IsEmpty)
            return;

        UIVertex a = Vertex(piece.Min), b = Vertex(new Vector2(piece.Max.X, piece.Min.Y));
        UIVertex c = Vertex(piece.Max), d = Vertex(new Vector2(piece.Min.X, piece.Max.Y));
        // All four corners count, because a rotation or slant can make any of them the outermost.
        var min = Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position));
        var max = Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position));
        // Positions run from -1 to 1 but Place wants shares from 0 to 1, so -0.5 becomes 0.25.
        batches.Place(brush, new Area((min + Vector2.One) / 2, (max + Vector2.One) / 2)).AddRange(a, b, c, a, c, d);
    }

    private readonly UIVertex Vertex(Vector2 point)
    {
        // Measured against the whole area rather than the piece, so cutting and clipping do not
        // shift the texture or gradient. In the rim beyond the area it falls below 0 or exceeds 1.
        var share = (point - area.Min) / area.Size;
        var uv = quad.Kind == QuadKind.Glyph ? quad.Uv.Min + quad.Uv.Size * share : new Vector2(share.X, 1 - share.Y);
        var color = Vector4.Lerp(quad.Color.ToVector(), quad.EndColor.ToVector(), quad.IsGradientHorizontal ? share.X : 1 - share.Y);
        var fromCentre = point - area.Centre;
        // The slant moves a point sideways by its height above the centre: 0.2 at 10 units up
        // shifts it by 2.
        var pixel = Vector2.Transform(point + new Vector2(quad.Slant * fromCentre.Y, 0), quad.ToScreen);
        return new UIVertex(pixel / displaySize * 2 - Vector2.One, color, new Vector4(fromCentre * scale, uv.X, uv.Y), shape,
            sharpness);
    }
}

using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.UI;

public enum QuadKind
{
    /// <summary>A rounded box, filled with its colours and its texture, if any.</summary>
    Box,

    /// <summary>A letter from the font's distance field.</summary>
    Glyph,
}

/// <summary>The one thing that a host must know how to paint. Lengths are in the units of <see cref="ToScreen"/>.</summary>
public struct Quad
{
    public QuadKind Kind;
    public Matrix3x2 ToScreen;
    public Area Area;

    /// <summary>In display pixels.</summary>
    public Area Clip;

    /// <summary>A glyph's atlas coordinates at the bottom left and top right corners; v runs down from the top row.</summary>
    public Area Uv;

    public Texture? Texture;
    public Font? Font;
    public float FontSize;
    public Material? Material;
    public Color Color;

    /// <summary>The colour at the bottom edge, or at the right edge when <see cref="IsGradientHorizontal"/>.</summary>
    public Color EndColor;

    public bool IsGradientHorizontal;
    public float Radius;

    /// <summary>When above 0, only a band of this width inside the edge is painted.</summary>
    public float Stroke;

    /// <summary>The distance over which the edge fades out.</summary>
    public float Blur;

    /// <summary>How far the top edge is shifted to the right, per unit of height.</summary>
    public float Slant;
}

/// <summary>The quads of a frame. Those out of sight are left out.</summary>
internal sealed class QuadList
{
    private readonly List<Quad> quads = [];

    public ReadOnlySpan<Quad> Items => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(quads);

    public void Clear() => quads.Clear();

    public void Add(in Quad quad)
    {
        bool hasColor = quad.Color.A > 0 || quad.EndColor.A > 0;
        if (hasColor && !quad.Area.IsEmpty && !quad.Area.Grow(quad.Blur).Transformed(quad.ToScreen).Intersect(quad.Clip).IsEmpty)
            quads.Add(quad);
    }
}

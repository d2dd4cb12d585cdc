using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Desktop.UI;

/// <summary>In the order of <see cref="UIPainter"/>'s programs.</summary>
internal enum BrushKind
{
    Flat,
    Box,
    Picture,
    CarPreview,
    Glyph,
}

/// <summary>The GPU state that a piece is drawn with; pieces with equal brushes can share a draw call.</summary>
internal readonly record struct Brush(BrushKind Kind, Texture? Texture = null, Font? Font = null, Material? Material = null)
{
    private const string CAR_PREVIEW_SHADER = "UI/CarPreview";

    public static Brush For(in Quad quad) => quad switch
    {
        { Kind: QuadKind.Glyph } => new Brush(BrushKind.Glyph, Font: quad.Font),
        { Texture: null } => new Brush(BrushKind.Box),
        { Material.Shader.Name: CAR_PREVIEW_SHADER } => new Brush(BrushKind.CarPreview, quad.Texture, Material: quad.Material),
        _ => new Brush(BrushKind.Picture, quad.Texture),
    };
}

/// <summary>Laid out as the shader's inputs are; see Interface.glsl.</summary>
internal readonly record struct UIVertex(Vector2 Position, Vector4 Color, Vector4 Place, Vector4 Shape, float Sharpness);

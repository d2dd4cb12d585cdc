/*
 * Submits a single quad that carries the texture, with both end colours equal so that no gradient
 * appears.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.UI;

/// <summary>Shows a whole texture, and nothing while it has none.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;
    public float cornerRadius;

    private protected override void Draw(QuadList quads, Quad blank)
    {
        // Without a texture the quad would be painted as a plain filled box.
        if (!texture.Exists())
            return;

        quads.Add(blank with
        {
            Texture = texture,
            Radius = cornerRadius,
            Color = Shaded(color),
            EndColor = Shaded(color),
            Material = MaterialForDrawing,
        });
    }
}

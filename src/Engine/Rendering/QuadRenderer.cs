namespace Laneweaver.Engine.Rendering;

/// <summary>Draws see-through quads that it lays out anew for every frame.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>The picture on the quads: the material's, or else a soft round spot.</summary>
    public virtual Texture Texture => MaterialTexture ?? BuiltInTextures.SoftSpot;

    /// <summary>Whether it lies on the ground, and so under everything else that is see-through.</summary>
    public virtual bool IsDecal => false;

    private protected Texture? MaterialTexture => SharedMaterial?.GetTexture(ShaderProperty.MainTexture);

    public abstract void AddQuads(QuadBatch batch);
}

namespace Laneweaver.Engine.Rendering;

/// <summary>Draws see-through quads that it lays out anew for every frame.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>The picture on the quads; with none they are plain.</summary>
    public virtual Texture? Texture => SharedMaterial?.GetTexture(ShaderProperty.MainTexture);

    /// <summary>Whether it lies on the ground, and so under everything else that is see-through.</summary>
    public virtual bool IsDecal => false;

    public abstract void AddQuads(QuadBatch batch);
}

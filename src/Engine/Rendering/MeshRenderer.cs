namespace Laneweaver.Engine.Rendering;

/// <summary>Draws each sub-mesh of a mesh with the material of the same slot.</summary>
[Registered]
public class MeshRenderer : Renderer
{
    public Mesh? mesh;

    /// <summary>Whether its opaque parts shade their surroundings, at the quality that has cast shadows.</summary>
    public bool castsShadows = true;

    /// <summary>In world space.</summary>
    public Bounds Bounds => (PosedMesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>The box by which it is culled, in this object's space.</summary>
    public virtual Bounds LocalBounds => mesh?.Bounds ?? default;

    /// <summary>The geometry as it is to be drawn now, in this object's space.</summary>
    public virtual Mesh? PosedMesh => mesh;
}

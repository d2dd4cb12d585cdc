namespace Laneweaver.Engine.Rendering;

/// <summary>Shows a sprite in the world. With no sprite it is a soft round spot: with an additive material, a lamp's glow.</summary>
[Registered]
public sealed class SpriteRenderer : QuadRenderer
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>In metres, before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Whether it turns to the camera rather than lying in the object's xy plane.</summary>
    public bool facesCamera;

    public override Texture Texture => sprite?.texture ?? base.Texture;

    public override void AddQuads(QuadBatch batch)
    {
        var half = size * Transform.WorldScale.AsVector4().AsVector2() / 2;
        var (right, up) = facesCamera ? (batch.CameraRight, batch.CameraUp) : (Transform.Right, Transform.Up);
        batch.Add(Transform.LocalToWorldAround(batch.CameraPosition).Translation, right * half.X, up * half.Y, color);
    }
}

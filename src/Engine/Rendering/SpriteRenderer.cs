namespace Laneweaver.Engine.Rendering;

/// <summary>Shows a sprite in its object's xy plane. With no sprite it is a soft round spot.</summary>
[Registered]
public sealed class SpriteRenderer : QuadRenderer
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>In metres, before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    public override Texture Texture => sprite?.texture ?? base.Texture;

    public override void AddQuads(QuadBatch batch)
    {
        var half = size * Transform.WorldScale.AsVector4().AsVector2() / 2;
        var center = Transform.LocalToWorldAround(batch.CameraPosition).Translation;
        batch.Add(center, Transform.Right * half.X, Transform.Up * half.Y, color);
    }
}

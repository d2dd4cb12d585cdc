namespace Laneweaver.Engine.Rendering;

/// <summary>A picture for an image or a <see cref="SpriteRenderer"/>.</summary>
[Registered]
public sealed class Sprite : Asset
{
    public Texture texture = null!;

    public Vector2 Size => new(texture.Width, texture.Height);
}

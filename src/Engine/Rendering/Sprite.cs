namespace Laneweaver.Engine.Rendering;

/// <summary>A picture for an image or a <see cref="SpriteRenderer"/>.</summary>
[Registered]
public sealed class Sprite : Asset
{
    public Texture texture = null!;

    /// <summary>The margins that keep their size when the picture is stretched, in pixels: left, top, right, bottom.</summary>
    public Vector4 border;

    public Vector2 Size => new(texture.Width, texture.Height);
}

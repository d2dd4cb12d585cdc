namespace Laneweaver.ContentBuilder.Modelling;

/// <summary>
/// What a face is made of. Each material of a mesh costs a draw call, colours cost nothing. The game swaps a material for the
/// resource "Materials/<paramref name="Material"/>" when that exists.
/// </summary>
public readonly record struct Surface(Color Color, string Material = Surface.PLAIN)
{
    public const string PLAIN = "Plain";

    public static implicit operator Surface(Color color) => new(color);

    /// <summary>From 0xRRGGBB.</summary>
    public static Surface Rgb(uint rgb, string material = PLAIN) => new(Color.Rgb(rgb), material);

    /// <summary>The same surface, darker below 1 and lighter above.</summary>
    public Surface Shade(float factor) => this with { Color = Color * new Color(factor, factor, factor) };
}

using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>Repeatable randomness for surfaces and skies.</summary>
internal static class Noise
{
    private const int SIDE_PIXELS = 256;

    /// <summary>
    /// Tiles without a seam. Red is asphalt grain, green is large patches, blue is the mottling of land. The shaders fade it with
    /// distance themselves, which is cheaper than mipmaps.
    /// </summary>
    public static Texture NewTexture()
    {
        var texture = new Texture(SIDE_PIXELS, SIDE_PIXELS) { Wrap = TextureWrap.Repeat, HasMipmaps = false };
        for (int i = 0; i < SIDE_PIXELS * SIDE_PIXELS; i++)
        {
            var point = new Vector2(i % SIDE_PIXELS, i / SIDE_PIXELS) / SIDE_PIXELS;
            float grain = Hash(i, 1), mottle = Smooth(point, 32), patches = Smooth(point, 4) * 0.65f + Smooth(point, 11) * 0.35f;
            var pixel = texture.Pixels.AsSpan(i * Texture.BYTES_PER_PIXEL);
            pixel[0] = Color.ToByte(grain * 0.62f + mottle * 0.16f + patches * 0.22f);
            pixel[1] = Color.ToByte(Ease((patches - 0.42f) / 0.2f));
            pixel[2] = Color.ToByte(grain * 0.5f + mottle * 0.5f);
        }

        return texture;
    }

    /// <summary>From 0 to 1.</summary>
    public static float Hash(int index, int seed)
    {
        uint bits = (uint)index * 0x9E3779B1 + (uint)seed * 0x85EBCA77;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits ^ bits >> 15) / (float)uint.MaxValue;
    }

    /// <summary>From 0 to 1 as <paramref name="t"/> goes from 0 to 1, level at both ends.</summary>
    public static float Ease(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);

    private static float Smooth(Vector2 point, int cells)
    {
        point *= cells;
        var (x, y) = ((int)point.X, (int)point.Y);
        float across = Ease(point.X - x);
        return float.Lerp(float.Lerp(At(x, y), At(x + 1, y), across), float.Lerp(At(x, y + 1), At(x + 1, y + 1), across), Ease(point.Y - y));

        float At(int column, int row) => Hash(row % cells * cells + column % cells, cells);
    }
}

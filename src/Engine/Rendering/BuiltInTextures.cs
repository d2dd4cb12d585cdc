namespace Laneweaver.Engine.Rendering;

/// <summary>White shapes for quads that name no picture.</summary>
public static class BuiltInTextures
{
    private const int SIDE_PIXELS = 32;

    public static Texture SoftSpot => field ??= White(point => MathUtil.SmoothStep(0, 1, 1 - point.Length()));

    /// <summary>A band along v, soft at its sides.</summary>
    public static Texture SoftBand => field ??= White(point => MathUtil.SmoothStep(0, 1, (1 - MathF.Abs(point.X)) * 3));

    /// <param name="alphaAt">Takes points from -1 to 1.</param>
    private static Texture White(Func<Vector2, float> alphaAt)
    {
        var texture = new Texture(SIDE_PIXELS, SIDE_PIXELS) { HasMipmaps = false };
        Array.Fill(texture.Pixels, byte.MaxValue);
        for (int i = 0; i < SIDE_PIXELS * SIDE_PIXELS; i++)
        {
            var point = new Vector2(i % SIDE_PIXELS, i / SIDE_PIXELS) * 2 / (SIDE_PIXELS - 1) - Vector2.One;
            texture.Pixels[i * Texture.BYTES_PER_PIXEL + 3] = Color.ToByte(alphaAt(point));
        }

        return texture;
    }
}

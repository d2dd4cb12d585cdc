using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>The one picture from which roads and land take their unevenness.</summary>
internal static class GrainTexture
{
    private const int SIDE_PIXELS = 256;

    /// <summary>
    /// Tiles without a seam. Red is asphalt grain, green is large patches, blue is the mottling of land. The shaders fade it with
    /// distance themselves, which is cheaper than mipmaps.
    /// </summary>
    public static Texture Create()
    {
        var texture = new Texture(SIDE_PIXELS, SIDE_PIXELS) { Wrap = TextureWrap.Repeat, HasMipmaps = false };
        for (int i = 0; i < SIDE_PIXELS * SIDE_PIXELS; i++)
        {
            var (row, column) = Math.DivRem(i, SIDE_PIXELS);
            float u = (float)column / SIDE_PIXELS, v = (float)row / SIDE_PIXELS;
            float grain = Noise.Hash(column, row, 1), mottle = Noise.Smooth(u, v, 32, 32, 2);
            float patches = Noise.Smooth(u, v, 4, 4) * 0.65f + Noise.Smooth(u, v, 11, 11) * 0.35f;
            var pixel = texture.Pixels.AsSpan(i * Texture.BYTES_PER_PIXEL);
            pixel[0] = Color.ToByte(grain * 0.62f + mottle * 0.16f + patches * 0.22f);
            pixel[1] = Color.ToByte(MathUtil.SmoothStep(0.42f, 0.62f, patches));
            pixel[2] = Color.ToByte(grain * 0.5f + mottle * 0.5f);
        }

        return texture;
    }

    /// <summary>
    /// Makes the grain on the pool, so that the main thread does not wait for it, and hands it over when made. A failure there
    /// goes to the log, and the main thread then makes the grain itself when it first needs it.
    /// </summary>
    public static void MakeBeside(Action<Texture> whenMade) => _ = Task.Run(() =>
    {
        try
        {
            whenMade(Create());
        }
        catch (Exception error)
        {
            MainThread.Post(() => Log.Exception(error));
        }
    });
}

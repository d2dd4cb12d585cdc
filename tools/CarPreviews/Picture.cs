using Laneweaver.Engine.Rendering;
using StbImageWriteSharp;

namespace Laneweaver.CarPreviews;

/// <summary>Pixels with channels from 0 to 1 and straight alpha, row by row from the top.</summary>
internal sealed record Picture(int Width, int Height, Vector4[] Pixels)
{
    /// <summary>
    /// Averages each square of <paramref name="factor"/> pixels, weighted by alpha so that no background bleeds into edges.
    /// </summary>
    public static Picture Downsample(Texture source, int factor)
    {
        int width = source.Width / factor, height = source.Height / factor;
        return new Picture(
            width, height, [.. Enumerable.Range(0, width * height).Select(i => Average(i % width * factor, i / width * factor))]);

        Vector4 Average(int left, int top)
        {
            var sum = Vector4.Zero;
            for (int i = 0; i < factor * factor; i++)
            {
                var pixel = source.GetPixel(left + i % factor, top + i / factor);
                sum += pixel.WithAlpha(1).ToVector() * pixel.A;
            }

            return sum.W == 0 ? sum : new Vector4(sum.AsVector3() / sum.W, sum.W / (factor * factor));
        }
    }

    /// <summary>Fades out across a border, given as a share of each side, so that the frame does not cut a shadow off.</summary>
    public Picture FadedOver(float border) => border <= 0 ? this : this with
    {
        Pixels = [.. Pixels.Select((pixel, i) =>
        {
            var place = new Vector2(i % Width + 0.5f, i / Width + 0.5f) / new Vector2(Width, Height);
            var inside = Vector2.Min(Vector2.Min(place, Vector2.One - place) / border, Vector2.One);
            return pixel with { W = pixel.W * inside.X * inside.Y };
        })],
    };

    public float Brightness(int index) => Vector3.Sum(Pixels[index].AsVector3()) / 3;

    public void SavePng(string path)
    {
        byte[] bytes = [.. Pixels.SelectMany(pixel => new[] { pixel.X, pixel.Y, pixel.Z, pixel.W }).Select(Color.ToByte)];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        new ImageWriter().WritePng(bytes, Width, Height, ColorComponents.RedGreenBlueAlpha, file);
    }
}

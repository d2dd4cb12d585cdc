using StbImageWriteSharp;

namespace Laneweaver.ContentBuilder.Drawing;

/// <summary>
/// An anti-aliased picture that starts transparent. Shapes and paints are given in drawing units from the top left corner, each
/// <paramref name="pixelsPerUnit"/> wide: <c>new Canvas(96, 96, 4).Stroke("M5 12H19", 2, Color.White)</c> draws on a grid of 24.
/// </summary>
public sealed class Canvas(int width, int height, float pixelsPerUnit = 1)
{
    private readonly Color[] pixels = new Color[width * height];

    public int Width => width;

    public Color this[int x, int y]
    {
        get => pixels[y * width + x];
        set => pixels[y * width + x] = value;
    }

    /// <summary>Paints over the whole picture.</summary>
    public Canvas Fill(Paint paint) => Shade((point, below) => Over(paint.At(point), below));

    public Canvas Fill(Shape shape, Paint paint) => Cover(shape, (x, y, coverage) =>
    {
        var color = paint.At(CentreOf(x, y));
        this[x, y] = Over(color.WithAlpha(color.A * coverage), this[x, y]);
    });

    /// <summary>Draws an outline with round ends and corners.</summary>
    public Canvas Stroke(Shape shape, float lineWidth, Paint paint) => Fill(shape.Stroked(lineWidth), paint);

    public Canvas Erase(Shape shape) =>
        Cover(shape, (x, y, coverage) => this[x, y] = this[x, y].WithAlpha(this[x, y].A * (1 - coverage)));

    /// <summary>Replaces every pixel by what <paramref name="shader"/> makes of its centre and its present colour.</summary>
    public Canvas Shade(Func<Vector2, Color, Color> shader)
    {
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                this[x, y] = shader(CentreOf(x, y), this[x, y]);
        });
        return this;
    }

    /// <summary>Lays a picture of the same size over this one.</summary>
    public Canvas Draw(Canvas layer)
    {
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = Over(layer.pixels[i], pixels[i]);
        return this;
    }

    public byte[] ToPng()
    {
        byte[] bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var color = pixels[i].A > 0 ? pixels[i] : NeighbourColor(i % width, i / width);
            for (int channel = 0; channel < 4; channel++)
                bytes[i * 4 + channel] = Color.ToByte(color.ToVector()[channel]);
        }

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(bytes, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    private static Color Over(Color top, Color below)
    {
        float alpha = top.A + below.A * (1 - top.A);
        return alpha <= 0 ? top : Color.Lerp(below, top, top.A / alpha).WithAlpha(alpha);
    }

    /// <summary>What a transparent pixel is stored as: texture filtering mixes it into the visible pixels beside it.</summary>
    private Color NeighbourColor(int x, int y)
    {
        var strongest = Color.White.WithAlpha(0);
        for (int row = Math.Max(0, y - 2); row <= Math.Min(height - 1, y + 2); row++)
        {
            for (int column = Math.Max(0, x - 2); column <= Math.Min(width - 1, x + 2); column++)
                strongest = this[column, row].A > strongest.A ? this[column, row] : strongest;
        }

        return strongest.WithAlpha(0);
    }

    private Vector2 CentreOf(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) / pixelsPerUnit;

    private Canvas Cover(Shape shape, Rasterizer.CoverPixel cover)
    {
        Rasterizer.Cover(shape.Scaled(pixelsPerUnit, pixelsPerUnit), width, height, cover);
        return this;
    }
}

using Laneweaver.ContentBuilder.Drawing;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>
/// Walls full of windows, some of them lit, with one style in each quarter. A texture fades to an even tone in the distance,
/// where windows made of triangles would sparkle.
/// </summary>
public static class FacadeTexture
{
    /// <summary>Windows across and up each quarter.</summary>
    public const int CELLS = 16;

    public const int STYLES = 4;

    private const int PIXELS_PER_CELL = 16;

    private static readonly (uint Wall, Vector2 Pane, uint[] Lights)[] Styles =
    [
        (0x7A4468, new(0.5f, 0.56f), [0xFFD27A, 0xFFB858, 0xFFE8B0]),
        (0x3A4486, new(0.88f, 0.5f), [0xA8ECFF, 0x78C8F8, 0xFFF0C8]),
        (0x5C4C90, new(0.62f, 0.62f), [0xFFD890, 0xFF9CC0, 0xFFC468]),
        (0x2C5474, new(0.7f, 0.8f), [0xFFE0A0, 0x88F0E8, 0xFFC878]),
    ];

    /// <summary>The texture coordinates of a cell's top left corner.</summary>
    public static Vector2 Uv(int style, int column, int row) =>
        new Vector2(style % 2 * CELLS + column, style / 2 * CELLS + row) / (2 * CELLS);

    public static Color WallColor(int style) => Color.Rgb(Styles[style].Wall);

    public static Canvas Draw()
    {
        const int PIXELS = 2 * CELLS * PIXELS_PER_CELL;
        return new Canvas(PIXELS, PIXELS, PIXELS_PER_CELL).Shade((point, _) =>
        {
            int column = (int)point.X, row = (int)point.Y;
            var (wall, pane, lights) = Styles[column / CELLS + row / CELLS * 2];
            var inCell = point - new Vector2(column + 0.5f, row + 0.5f);
            if (MathF.Abs(inCell.X) > pane.X / 2 || MathF.Abs(inCell.Y) > pane.Y / 2)
                return Color.Rgb(wall).Shade(inCell.Y > 0.42f ? 0.85f : 1);

            // Neighbouring rooms tend to be lit together.
            bool isLit = Noise.Hash(column, row) + Noise.Hash(column / 3, row, 1) > 1.08f;
            var light = Color.Rgb(lights[(int)(Noise.Hash(column / 2, row, 2) * lights.Length)]).Shade(0.92f - 0.2f * inCell.Y);
            return isLit ? light : Color.Lerp(Color.Rgb(wall), Color.Rgb(0x1A1C40), 0.6f + 0.4f * inCell.Y);
        });
    }
}

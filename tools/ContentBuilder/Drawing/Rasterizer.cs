/*
 * Measures coverage in pixel units and reports it through a callback. FindCrossings notes where
 * edges cross eight sample lines per pixel row, AddInsideSpans turns each line's crossings into
 * covered widths, and Cover averages them. Pixels without coverage are not reported, and rows come
 * in the order the edges first touch them, not from top to bottom.
 */
namespace Laneweaver.ContentBuilder.Drawing;

/// <summary>Finds how much of each pixel a shape covers, by the non-zero rule: exact across a row, sampled down it.</summary>
internal static class Rasterizer
{
    private const int SCANLINES_PER_PIXEL = 8;

    public delegate void CoverPixel(int x, int y, float coverage);

    public static void Cover(Shape shape, int width, int height, CoverPixel cover)
    {
        var scanlines = FindCrossings(shape, height * SCANLINES_PER_PIXEL);
        float[] row = new float[width];
        foreach (var linesOfRow in scanlines.GroupBy(line => line.Key / SCANLINES_PER_PIXEL, line => line.Value))
        {
            foreach (var crossings in linesOfRow)
                AddInsideSpans(crossings, row);

            for (int x = 0; x < width; x++)
            {
                if (row[x] > 0)
                    cover(x, linesOfRow.Key, MathF.Min(1, row[x] / SCANLINES_PER_PIXEL));
                // The buffer serves the next row too, so it must be empty again.
                row[x] = 0;
            }
        }
    }

    private static Dictionary<int, List<Crossing>> FindCrossings(Shape shape, int scanlineCount)
    {
        var scanlines = new Dictionary<int, List<Crossing>>();
        foreach (var (points, _) in shape.Contours)
        {
            // The last point joins the first even in an open contour, so a fill is bounded.
            for (int i = 0; i < points.Length; i++)
                AddEdge(points[i], points[(i + 1) % points.Length]);
        }

        return scanlines;

        void AddEdge(Vector2 from, Vector2 to)
        {
            // Line n lies at y = (n + 0.5) / 8. The end is exclusive, so a corner shared by two
            // edges counts once, and a level edge crosses nothing and never divides by zero.
            float fromLine = from.Y * SCANLINES_PER_PIXEL - 0.5f, toLine = to.Y * SCANLINES_PER_PIXEL - 0.5f;
            int end = Math.Min(scanlineCount, MathUtil.CeilToInt(MathF.Max(fromLine, toLine)));
            for (int line = Math.Max(0, MathUtil.CeilToInt(MathF.Min(fromLine, toLine))); line < end; line++)
            {
                if (!scanlines.TryGetValue(line, out var crossings))
                    scanlines[line] = crossings = [];
                crossings.Add(new Crossing(float.Lerp(from.X, to.X, (line - fromLine) / (toLine - fromLine)), to.Y > from.Y ? 1 : -1));
            }
        }
    }

    private static void AddInsideSpans(List<Crossing> crossings, float[] row)
    {
        crossings.Sort((a, b) => a.X.CompareTo(b.X));
        int winding = 0;
        for (int i = 0; i < crossings.Count - 1; i++)
        {
            winding += crossings[i].Winding;
            // Overlapping shapes of one direction count 1, 2, 1, 0 and stay filled; an opposite
            // one inside brings the count to 0 and leaves a hole.
            if (winding == 0)
                continue;

            // Crossings outside the picture still count for the winding, but their spans shrink to
            // the visible part.
            float left = Math.Clamp(crossings[i].X, 0, row.Length), right = Math.Clamp(crossings[i + 1].X, 0, row.Length);
            // A span from 2.25 to 4.5 adds 0.75, 1 and 0.5 to pixels 2, 3 and 4.
            for (int x = (int)left; x < right; x++)
                row[x] += MathF.Min(right, x + 1) - MathF.Max(left, x);
        }
    }

    private readonly record struct Crossing(float X, int Winding);
}

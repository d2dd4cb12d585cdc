/*
 * Measures how far a point lies from a shape made of closed polygons. The constructor turns the
 * polygons into directed edges and keeps as boundary the stretches with the filled area on one
 * side only. At takes the distance from that boundary and the sign from a winding count over the
 * full edges.
 */
namespace Laneweaver.ContentBuilder.Fonts;

/// <summary>The signed distance to an outline given in pixels: positive inside.</summary>
internal sealed class DistanceField
{
    private const float PROBE_PIXELS = 0.02f;
    private const float PIECE_PIXELS = 0.25f;

    private readonly (Vector2 From, Vector2 To)[] edges;
    private readonly (Vector2 From, Vector2 To)[] boundary;

    public DistanceField(IEnumerable<Vector2[]> contours)
    {
        edges = [.. contours.SelectMany(points => points.Zip([.. points[1..], points[0]])).Where(edge => edge.First != edge.Second)];
        // Needs edges to be filled first, because ExposedParts calls IsInside.
        boundary = [.. edges.SelectMany(edge => ExposedParts(edge.From, edge.To))];
    }

    public float At(Vector2 point)
    {
        float nearest = float.PositiveInfinity;
        foreach (var (from, to) in boundary)
        {
            float along = MathUtil.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, Vector2.Lerp(from, to, along)));
        }

        return MathF.Sqrt(nearest) * (IsInside(point) ? 1 : -1);
    }

    /// <summary>The strokes of a letter may overlap, and an edge buried in another stroke would show as a seam.</summary>
    private IEnumerable<(Vector2, Vector2)> ExposedParts(Vector2 from, Vector2 to)
    {
        int pieces = MathUtil.CeilToInt(Vector2.Distance(from, to) / PIECE_PIXELS);
        var step = (to - from) / pieces;
        var side = Vector2.Normalize(new Vector2(-step.Y, step.X)) * PROBE_PIXELS;
        // The extra turn at i == pieces flushes the last run. With four pieces of which only
        // number 2 is buried, the parts 0 to 2 and 2 + 1 to 4 come out.
        for (int i = 0, runStart = 0; i <= pieces; i++)
        {
            var middle = from + step * (i + 0.5f);
            if (i < pieces && IsInside(middle + side) != IsInside(middle - side))
                continue;

            if (i > runStart)
                yield return (from + step * runStart, from + step * i);
            runStart = i + 1;
        }
    }

    private bool IsInside(Vector2 point)
    {
        int winding = 0;
        foreach (var (from, to) in edges)
        {
            // An edge counts from its lower end up to, but not including, its upper end. Level
            // edges therefore drop out before the division by their height.
            if (from.Y <= point.Y != to.Y <= point.Y && from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X) > point.X)
                winding += to.Y > from.Y ? 1 : -1;
        }

        return winding != 0;
    }
}

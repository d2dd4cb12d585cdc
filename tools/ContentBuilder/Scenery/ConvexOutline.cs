/*
 * Builds convex outlines from loose points and cuts one out of another. Around joins two half
 * hulls and trims the result; Without clips repeatedly with LeftOf. Both rest on the sign of Turn,
 * so corners must stay anticlockwise, or areas turn negative and cuts keep the wrong side.
 */
namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>A convex polygon whose corners run anticlockwise.</summary>
public sealed class ConvexOutline(IReadOnlyList<Vector2> corners)
{
    private const float SLIVER_AREA = 1e-3f;

    public IReadOnlyList<Vector2> Corners => corners;

    /// <summary>
    /// Sums a fan of triangles from the first corner, once, at construction. No corners gives 0,
    /// because the sum then never reads corners[0].
    /// </summary>
    public float Area { get; } = Enumerable.Range(0, corners.Count)
        .Sum(i => Turn(corners[0], corners[i], corners[(i + 1) % corners.Count])) / 2;

    /// <summary>The tightest outline around the points, less its least telling corners.</summary>
    public static ConvexOutline Around(IEnumerable<Vector2> points, int maxCorners)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        // The forward pass gives the lower chain and the reversed pass the upper, which together
        // run anticlockwise.
        List<Vector2> hull = [.. HalfHull(sorted), .. HalfHull(Enumerable.Reverse(sorted))];
        // The corner whose triangle with its two neighbours is smallest goes first, since losing
        // it changes the area least.
        while (hull.Count > maxCorners)
            hull.RemoveAt(Enumerable.Range(0, hull.Count)
                .MinBy(i => Turn(hull[(i + hull.Count - 1) % hull.Count], hull[i], hull[(i + 1) % hull.Count])));
        return new ConvexOutline(hull);
    }

    /// <summary>What is left of this outline outside another, in convex pieces.</summary>
    public List<ConvexOutline> Without(ConvexOutline other)
    {
        var pieces = new List<ConvexOutline>();
        var rest = this;
        for (int i = 0; i < other.Corners.Count; i++)
        {
            Vector2 from = other.Corners[i], to = other.Corners[(i + 1) % other.Corners.Count];
            // The inside of the other outline lies left of each edge, so the reversed edge keeps
            // the part outside. Only the remainder meets the next edge, which keeps the pieces
            // from overlapping.
            pieces.Add(rest.LeftOf(to, from));
            rest = rest.LeftOf(from, to);
            // Nothing worth cutting is shared, so the outline comes back whole instead of in the
            // pieces split off so far.
            if (rest.Area < SLIVER_AREA)
                return [this];
        }

        return pieces.FindAll(piece => piece.Area >= SLIVER_AREA);
    }

    /// <summary>
    /// Twice the signed area of the triangle: positive when a, b, c run anticlockwise.
    /// </summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);

    private static List<Vector2> HalfHull(IEnumerable<Vector2> sorted)
    {
        var chain = new List<Vector2>();
        foreach (var point in sorted)
        {
            while (chain.Count >= 2 && Turn(chain[^2], chain[^1], point) <= SLIVER_AREA)
                chain.RemoveAt(chain.Count - 1);
            chain.Add(point);
        }

        // The last point is dropped because the other half starts with it.
        return chain[..^1];
    }

    private ConvexOutline LeftOf(Vector2 from, Vector2 to)
    {
        var kept = new List<Vector2>();
        for (int i = 0; i < corners.Count; i++)
        {
            Vector2 here = corners[i], next = corners[(i + 1) % corners.Count];
            float hereSide = Turn(from, to, here), nextSide = Turn(from, to, next);
            if (hereSide >= 0)
                kept.Add(here);
            // Sides of 3 and -1 put the new corner 3/4 of the way along. A corner exactly on the
            // line gives a product of 0, so it is kept once and not doubled.
            if (hereSide * nextSide < 0)
                kept.Add(Vector2.Lerp(here, next, hereSide / (hereSide - nextSide)));
        }

        return new ConvexOutline(kept);
    }
}

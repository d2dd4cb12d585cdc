using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>A convex shape in one view of a vehicle, kept anticlockwise.</summary>
internal sealed class Outline
{
    private const int DISC_SIDES = 12;

    public Outline(IEnumerable<Vector2> points)
    {
        Points = [.. points];
        if (Edges.Sum(edge => Cross(edge.From, edge.To)) < 0)
            Array.Reverse(Points);
    }

    public Vector2[] Points { get; }

    public Vector2 Min => Points.Aggregate(Vector2.Min);
    public Vector2 Max => Points.Aggregate(Vector2.Max);
    public Vector2 Centre => (Min + Max) / 2;

    public IEnumerable<(Vector2 From, Vector2 To)> Edges => Points.Select((point, i) => (point, Points[(i + 1) % Points.Length]));

    public static Outline Of(params (float X, float Y)[] points) => new(points.Select(point => new Vector2(point.X, point.Y)));

    public static Outline Rect(float left, float bottom, float right, float top) =>
        Of((left, bottom), (right, bottom), (right, top), (left, top));

    /// <summary>A rectangle across the middle of the vehicle.</summary>
    public static Outline Band(float halfWidth, float bottom, float top) => Rect(-halfWidth, bottom, halfWidth, top);

    /// <summary>A trapezium across the middle of the vehicle.</summary>
    public static Outline Band(float bottomHalfWidth, float bottom, float topHalfWidth, float top) =>
        Of((-bottomHalfWidth, bottom), (bottomHalfWidth, bottom), (topHalfWidth, top), (-topHalfWidth, top));

    public static Outline Disc(float x, float y, float radius, int sides = DISC_SIDES) =>
        new(Polygons.Circle(radius, sides).Select(point => point + new Vector2(x, y)));

    public static Outline Line(Vector2 from, Vector2 to, float width)
    {
        var side = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)) * width / 2;
        return new Outline([from - side, to - side, to + side, from + side]);
    }

    /// <summary>How far a point lies on the inner side of an edge.</summary>
    public static float Depth((Vector2 From, Vector2 To) edge, Vector2 point) =>
        Cross(Vector2.Normalize(edge.To - edge.From), point - edge.From);

    /// <summary>The part of a convex polygon where <paramref name="depthOf"/> is not negative.</summary>
    public static List<T> Clip<T>(IReadOnlyList<T> corners, Func<T, float> depthOf, Func<T, T, float, T> blend)
    {
        var kept = new List<T>();
        for (int i = 0; i < corners.Count; i++)
        {
            T from = corners[i], to = corners[(i + 1) % corners.Count];
            float fromDepth = depthOf(from), toDepth = depthOf(to);
            if (fromDepth >= 0)
                kept.Add(from);
            if (fromDepth * toDepth < 0)
                kept.Add(blend(from, to, fromDepth / (fromDepth - toDepth)));
        }

        return kept;
    }

    /// <summary>From 0 at the bottom of the shape to 1 at its top.</summary>
    public float HeightOf(float y) => MathUtil.InverseLerp(Min.Y, Max.Y, y);

    public Outline Inset(float margin) => Within(this, margin);

    /// <summary>The part of this shape that lies at least <paramref name="margin"/> inside another.</summary>
    public Outline Within(Outline other, float margin = 0) => new(other.Edges.Aggregate(
        Points.ToList(), (points, edge) => Clip(points, point => Depth(edge, point) - margin, Vector2.Lerp)));

    /// <summary>Cuts every corner off.</summary>
    public Outline Rounded(float cut) => new(Edges.SelectMany(edge =>
    {
        float share = MathF.Min(0.35f, cut / Vector2.Distance(edge.From, edge.To));
        return new[] { Vector2.Lerp(edge.From, edge.To, share), Vector2.Lerp(edge.To, edge.From, share) };
    }));

    public Outline Moved(float x, float y) => new(Points.Select(point => point + new Vector2(x, y)));

    public bool Overlaps(Outline other) => !IsApartFrom(other) && !other.IsApartFrom(this);

    private bool IsApartFrom(Outline other) => Edges.Any(edge => other.Points.All(point => Depth(edge, point) < 1e-4f));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

namespace Laneweaver.ContentBuilder.Drawing;

/// <summary>A run of straight lines; curves are flattened into these.</summary>
public sealed record Contour(Vector2[] Points, bool IsClosed);

/// <summary>An outline in drawing units, x to the right and y down. Angles are degrees, clockwise from +x.</summary>
public sealed record Shape(IReadOnlyList<Contour> Contours)
{
    private const float DEGREES_PER_ARC_SEGMENT = 4;

    public static Shape operator +(Shape a, Shape b) => new([.. a.Contours, .. b.Contours]);

    /// <summary>From SVG path data: M, L, H, V, C, S, Q, T, A and Z, absolute or relative.</summary>
    public static implicit operator Shape(string pathData) => Parse(pathData);

    public static Shape Parse(string pathData) => new PathReader(pathData).Read();

    public static Shape Polygon(params IEnumerable<Vector2> points) => new([new Contour([.. points], true)]);

    public static Shape RoundedRect(float x, float y, float width, float height, float radius)
    {
        var radii = new Vector2(radius);
        float left = x + radius, right = x + width - radius, top = y + radius, bottom = y + height - radius;
        return Polygon([
            .. ArcPoints(new(left, top), radii, 180, 90), .. ArcPoints(new(right, top), radii, 270, 90),
            .. ArcPoints(new(right, bottom), radii, 0, 90), .. ArcPoints(new(left, bottom), radii, 90, 90),
        ]);
    }

    public static Shape Circle(float x, float y, float radius) => Ellipse(x, y, radius, radius);

    public static Shape Ellipse(float x, float y, float radiusX, float radiusY) =>
        Polygon(ArcPoints(new(x, y), new(radiusX, radiusY), 0, 360));

    public static IEnumerable<Vector2> ArcPoints(Vector2 centre, Vector2 radii, float startAngle, float sweepAngle)
    {
        int segments = Math.Max(1, MathUtil.CeilToInt(MathF.Abs(sweepAngle) / DEGREES_PER_ARC_SEGMENT));
        for (int i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos((startAngle + sweepAngle * i / segments) * MathUtil.DEG_TO_RAD);
            yield return centre + radii * new Vector2(cos, sin);
        }
    }

    public Shape Transformed(Matrix3x2 matrix) =>
        new([.. Contours.Select(contour => contour with { Points = [.. contour.Points.Select(p => Vector2.Transform(p, matrix))] })]);

    public Shape Moved(float x, float y) => Transformed(Matrix3x2.CreateTranslation(x, y));

    public Shape Scaled(float x, float y) => Transformed(Matrix3x2.CreateScale(x, y));

    public Shape Rotated(float angle, float pivotX = 0, float pivotY = 0) =>
        Transformed(Matrix3x2.CreateRotation(angle * MathUtil.DEG_TO_RAD, new(pivotX, pivotY)));

    /// <summary>The area that a round pen covers along this outline.</summary>
    public Shape Stroked(float width)
    {
        var pieces = new List<Contour>();
        foreach (var (points, isClosed) in Contours)
        {
            for (int i = 0; i < (isClosed ? points.Length : points.Length - 1); i++)
                pieces.Add(Capsule(points[i], points[(i + 1) % points.Length], width / 2));
        }

        return new Shape(pieces);
    }

    /// <summary>Always clockwise, so that overlapping capsules add up instead of cancelling.</summary>
    private static Contour Capsule(Vector2 from, Vector2 to, float radius)
    {
        float heading = MathF.Atan2(to.Y - from.Y, to.X - from.X) * MathUtil.RAD_TO_DEG;
        var radii = new Vector2(radius);
        return new Contour([.. ArcPoints(to, radii, heading - 90, 180), .. ArcPoints(from, radii, heading + 90, 180)], true);
    }
}

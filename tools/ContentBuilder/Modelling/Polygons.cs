namespace Laneweaver.ContentBuilder.Modelling;

public static class Polygons
{
    /// <summary>The unit normal of the side from which the corners run clockwise; zero for a polygon without area.</summary>
    public static Vector3 Normal(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);

        return sum == Vector3.Zero ? sum : Vector3.Normalize(sum);
    }

    /// <summary>The corners of a regular polygon around the origin, anticlockwise, with a level edge at the bottom.</summary>
    public static Vector2[] Circle(float radius, int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => MathF.Tau * (i + 0.5f) / sides)
            .Select(angle => new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius),
    ];

    /// <summary>A rectangle around the origin, anticlockwise, with <paramref name="chamfer"/> cut off each corner.</summary>
    public static Vector2[] Rectangle(float width, float height, float chamfer = 0)
    {
        float x = width / 2, y = height / 2, innerX = x - chamfer, innerY = y - chamfer;
        Vector2[] half = chamfer == 0 ? [new(x, -y), new(x, y)] : [new(innerX, -y), new(x, -innerY), new(x, innerY), new(innerX, y)];
        return [.. half, .. half.Select(point => -point)];
    }

    /// <summary>Cuts a polygon, convex or not, into triangles by clipping one corner after another.</summary>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangulate(IReadOnlyList<Vector3> corners)
    {
        var left = corners.Distinct().ToList();
        var normal = Normal([.. left]);
        while (left.Count >= 3)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(left, i, normal));
            yield return CornerAt(left, ear);
            left.RemoveAt(ear);
        }
    }

    private static (Vector3 A, Vector3 B, Vector3 C) CornerAt(List<Vector3> corners, int index) =>
        (corners[(index + corners.Count - 1) % corners.Count], corners[index], corners[(index + 1) % corners.Count]);

    private static bool IsEar(List<Vector3> corners, int index, Vector3 normal)
    {
        var (a, b, c) = CornerAt(corners, index);
        return Side(a, b, c) > 0
            && !corners.Except([a, b, c]).Any(p => Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0);

        float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal);
    }
}

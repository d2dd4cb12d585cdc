namespace Laneweaver.ContentBuilder.Modelling;

internal static class Smoothing
{
    private const float WELDS_PER_METRE = 2000;

    /// <summary>
    /// Gives each corner the mean normal of the faces that meet there and bend away by less than the crease angle.
    /// </summary>
    public static IEnumerable<Triangle> Apply(List<Triangle> triangles, float creaseDegrees)
    {
        float leastCosine = MathF.Cos(creaseDegrees * MathUtil.DEG_TO_RAD);
        var meeting = triangles.SelectMany(WeightedCorners).ToLookup(entry => Weld(entry.Corner.Position));
        return triangles.Select(triangle => triangle.Map(corner => corner with
        {
            Normal = Vector3.Normalize(meeting[Weld(corner.Position)]
                .Where(other => Vector3.Dot(other.Corner.Normal, corner.Normal) >= leastCosine)
                .Aggregate(Vector3.Zero, (sum, other) => sum + other.Corner.Normal * other.Angle)),
        }));
    }

    /// <summary>Weighting by the corner's angle makes the result the same however a face was cut into triangles.</summary>
    private static IEnumerable<(Vertex Corner, float Angle)> WeightedCorners(Triangle triangle)
    {
        var corners = triangle.Corners;
        for (int i = 0; i < corners.Length; i++)
        {
            var toNext = corners[(i + 1) % 3].Position - corners[i].Position;
            var toLast = corners[(i + 2) % 3].Position - corners[i].Position;
            yield return (corners[i], MathF.Atan2(Vector3.Cross(toNext, toLast).Length(), Vector3.Dot(toNext, toLast)));
        }
    }

    private static Vector3 Weld(Vector3 position) => Vector3.Round(position * WELDS_PER_METRE) + Vector3.Zero;
}

namespace Laneweaver.ContentBuilder.Modelling;

/// <summary>Shapes made by joining cross-sections. All come out facing outwards, whichever way their points run.</summary>
public static class Sweeps
{
    /// <summary>Joins closed rings that have the same number of points.</summary>
    public static void Loft(this MeshBuilder mesh, IReadOnlyList<Vector3[]> rings, Surface surface, bool capped = true) =>
        mesh.Loft(rings, (_, _) => surface, capped ? surface : null, capped ? surface : null);

    /// <summary>
    /// Joins closed rings. <paramref name="surfaceOf"/> gets the ring and the point at which a face starts; null leaves a hole.
    /// </summary>
    public static void Loft(
        this MeshBuilder mesh, IReadOnlyList<Vector3[]> rings, Func<int, int, Surface?> surfaceOf, Surface? firstCap, Surface? lastCap)
    {
        bool isInsideOut = SignedVolume(rings) < 0;
        foreach (var (ring, point, corners) in Quads(rings))
        {
            if (surfaceOf(ring, point) is { } surface)
                mesh.Face(surface, Facing(corners, isInsideOut));
        }

        if (firstCap is { } first)
            mesh.Polygon(first, Facing(rings[0], !isInsideOut));
        if (lastCap is { } last)
            mesh.Polygon(last, Facing(rings[^1], isInsideOut));
    }

    /// <summary>Turns a profile of (radius, y) points about the y axis. An end is closed only where its radius is 0.</summary>
    public static void Lathe(this MeshBuilder mesh, IReadOnlyList<Vector2> profile, int sides, Surface surface) =>
        mesh.Lathe(profile, sides, _ => surface);

    /// <summary><paramref name="surfaceOf"/> gets the index of the profile point at which a band starts.</summary>
    public static void Lathe(this MeshBuilder mesh, IReadOnlyList<Vector2> profile, int sides, Func<int, Surface?> surfaceOf)
    {
        var rings = profile.Select(point => Polygons.Circle(point.X, sides).Select(p => new Vector3(p.X, point.Y, p.Y)).ToArray());
        mesh.Loft([.. rings], (ring, _) => surfaceOf(ring), null, null);
    }

    /// <summary>Gives depth to a front view of (x, y) points.</summary>
    public static void ExtrudeZ(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float fromZ, float toZ, Surface surface) =>
        mesh.Extrude(outline, fromZ, toZ, surface, (point, z) => new Vector3(point, z));

    /// <summary>Gives width to a side view of (z, y) points.</summary>
    public static void ExtrudeX(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float fromX, float toX, Surface surface) =>
        mesh.Extrude(outline, fromX, toX, surface, (point, x) => new Vector3(x, point.Y, point.X));

    /// <summary>Gives height to a plan of (x, z) points.</summary>
    public static void ExtrudeY(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float fromY, float toY, Surface surface) =>
        mesh.Extrude(outline, fromY, toY, surface, (point, y) => new Vector3(point.X, y, point.Y));

    private static void Extrude(
        this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float from, float to, Surface surface,
        Func<Vector2, float, Vector3> place) =>
        mesh.Loft([[.. outline.Select(point => place(point, from))], [.. outline.Select(point => place(point, to))]], surface);

    private static IEnumerable<(int Ring, int Point, Vector3[] Corners)> Quads(IReadOnlyList<Vector3[]> rings)
    {
        for (int ring = 0; ring + 1 < rings.Count; ring++)
        {
            for (int point = 0; point < rings[ring].Length; point++)
            {
                int next = (point + 1) % rings[ring].Length;
                yield return (ring, point, [rings[ring][point], rings[ring][next], rings[ring + 1][next], rings[ring + 1][point]]);
            }
        }
    }

    /// <summary>Six times the volume of the capped loft; negative when its faces would point inwards.</summary>
    private static float SignedVolume(IReadOnlyList<Vector3[]> rings)
    {
        var origin = rings[0][0];
        return Quads(rings).Select(quad => quad.Corners).Append(Facing(rings[0], true)).Append(rings[^1]).Sum(face =>
            Enumerable.Range(2, face.Length - 2).Sum(i =>
                Vector3.Dot(face[0] - origin, Vector3.Cross(face[i - 1] - origin, face[i] - origin))));
    }

    private static Vector3[] Facing(Vector3[] corners, bool reversed) => reversed ? [.. Enumerable.Reverse(corners)] : corners;
}

/*
 * Builds each shape with one grid routine, from a function that turns texture coordinates into a
 * position and a normal, with v running down from the top. A mesh is made at first use and then
 * handed out as the same object, so a change to it shows wherever it is used.
 */
namespace Laneweaver.Engine.Rendering;

/// <summary>Shared meshes one unit across, centred on their origin.</summary>
public static class Primitives
{
    private const int SPHERE_RINGS = 8;
    private const int SPHERE_SEGMENTS = 16;

    /// <summary>Upright, facing -z.</summary>
    public static Mesh Quad => field ??= Grid(1, 1, uv => (new Vector3(uv.X - 0.5f, 0.5f - uv.Y, 0), -Vector3.Forward));

    /// <summary>Level, facing up.</summary>
    public static Mesh Plane => field ??= Grid(1, 1, uv => (new Vector3(uv.X - 0.5f, 0, 0.5f - uv.Y), Vector3.Up));

    /// <summary>
    /// The first and last columns lie on the same line but have u 0 and 1, so a texture closes
    /// around the sphere.
    /// </summary>
    public static Mesh Sphere => field ??= Grid(SPHERE_SEGMENTS, SPHERE_RINGS, uv =>
    {
        var (around, down) = (float.SinCosPi(uv.X * 2), float.SinCosPi(uv.Y));
        var normal = new Vector3(down.SinPi * around.CosPi, down.CosPi, down.SinPi * around.SinPi);
        return (normal / 2, normal);
    });

    private static Mesh Grid(int columns, int rows, Func<Vector2, (Vector3 Position, Vector3 Normal)> surface)
    {
        int stride = columns + 1;
        var uvs = Enumerable.Range(0, stride * (rows + 1))
            .Select(i => new Vector2((float)(i % stride) / columns, (float)(i / stride) / rows)).ToArray();
        var points = Array.ConvertAll(uvs, uv => surface(uv));
        var mesh = new Mesh { Vertices = [.. points.Select(p => p.Position)], Normals = [.. points.Select(p => p.Normal)], Uvs = uvs };
        // Skips the last vertex of each row, which starts no cell: with 16 columns, cell 16 starts
        // at vertex 17.
        mesh.SetTriangles([.. Enumerable.Range(0, columns * rows)
            .Select(cell => cell + cell / columns)
            .SelectMany(i => new[] { i, i + 1, i + stride + 1, i, i + stride + 1, i + stride })]);
        return mesh;
    }
}

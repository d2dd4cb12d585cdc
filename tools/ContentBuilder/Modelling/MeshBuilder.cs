namespace Laneweaver.ContentBuilder.Modelling;

/// <summary>
/// Collects triangles in game space (+x right, +y up, +z forward). Corners run clockwise seen from the front, and faces are flat
/// unless made inside <see cref="Smooth"/>. The solids are in <see cref="Solids"/> and <see cref="Sweeps"/>.
/// </summary>
/// <example>
/// <code>using (mesh.At(new(0, 2, 0), rotation: new(0, 45, 0))) mesh.Box(Vector3.Zero, Vector3.One,
/// Surface.Rgb(0xC04030));</code>
/// </example>
public sealed class MeshBuilder
{
    private const float SMALLEST_AREA = 1e-9f;

    private readonly List<Triangle> triangles = [];

    public IReadOnlyList<Triangle> Triangles => triangles;

    /// <summary>The skin bone that carries the faces added from now on.</summary>
    public int Bone { get; set; }

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var points = triangles.SelectMany(triangle => triangle.Corners).Select(corner => corner.Position).ToList();
            return (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        }
    }

    /// <summary>
    /// Adds a triangle with its own colours and texture coordinates; a zero normal becomes the face's. Slivers are dropped.
    /// </summary>
    public void Add(Triangle triangle)
    {
        var normal = triangle.AreaNormal;
        if (normal.Length() < SMALLEST_AREA)
            return;

        normal = Vector3.Normalize(normal);
        triangles.Add(triangle.Map(corner => corner with { Normal = corner.Normal == default ? normal : corner.Normal, Bone = Bone }));
    }

    public void Add(MeshBuilder other) => triangles.AddRange(other.triangles);

    /// <summary>A convex face. It takes one normal even when its corners are not quite in a plane.</summary>
    public void Face(Surface surface, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Polygons.Normal(corners);
        for (int i = 2; i < corners.Length; i++)
            Add(new Triangle(Corner(corners[0]), Corner(corners[i - 1]), Corner(corners[i]), surface.Material));

        Vertex Corner(Vector3 position) => new(position, normal, surface.Color);
    }

    /// <summary>A flat face of any shape that does not cross itself.</summary>
    public void Polygon(Surface surface, IReadOnlyList<Vector3> corners)
    {
        foreach (var (a, b, c) in Polygons.Triangulate(corners))
            Face(surface, a, b, c);
    }

    /// <summary>A textured face: lower left, upper left, upper right, lower right, with the texture's top left at (0, 0).</summary>
    public void TexturedQuad(Surface surface, ReadOnlySpan<Vector3> corners, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        Vertex a = new(corners[0], default, surface.Color, new Vector2(uvTopLeft.X, uvBottomRight.Y));
        Vertex b = new(corners[1], default, surface.Color, uvTopLeft);
        Vertex c = new(corners[2], default, surface.Color, new Vector2(uvBottomRight.X, uvTopLeft.Y));
        Vertex d = new(corners[3], default, surface.Color, uvBottomRight);
        Add(new Triangle(a, b, c, surface.Material));
        Add(new Triangle(a, c, d, surface.Material));
    }

    /// <summary>Scales, turns (Euler degrees) and moves what is added inside the scope. Scopes nest.</summary>
    public Scope At(Vector3 position, Vector3 rotation = default, Vector3? scale = null) =>
        Transformed(Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(rotation))
            * Matrix4x4.CreateTranslation(position));

    /// <summary>Places the scope's origin at <paramref name="from"/> with its +y pointing at <paramref name="to"/>.</summary>
    public Scope Along(Vector3 from, Vector3 to) =>
        Transformed(Matrix4x4.CreateFromQuaternion(Quaternion.LookRotation(to - from) * Quaternion.Euler(90, 0, 0))
            * Matrix4x4.CreateTranslation(from));

    public Scope Transformed(Matrix4x4 matrix) => OnClose(added => added.Select(triangle => Transform(triangle, matrix)));

    /// <summary>What is added inside the scope also appears on the other side of x = 0.</summary>
    public Scope Mirrored() =>
        OnClose(added => added.Concat(added.Select(triangle => Transform(triangle, Matrix4x4.CreateScale(-1, 1, 1)))));

    /// <summary>What is added inside the scope can be seen from behind too.</summary>
    public Scope TwoSided() =>
        OnClose(added => added.Concat(added.Select(front => front.Reversed().Map(corner => corner with { Normal = -corner.Normal }))));

    /// <summary>Rounds the shading across those edges made inside the scope that bend by less than the angle.</summary>
    public Scope Smooth(float creaseDegrees = 50) => OnClose(added => Smoothing.Apply(added, creaseDegrees));

    /// <summary>Recolours the corners added inside the scope, for gradients and baked shade.</summary>
    public Scope Tinted(Func<Vertex, Color> colorOf) =>
        OnClose(added => added.Select(triangle => triangle.Map(corner => corner with { Color = colorOf(corner) })));

    /// <summary>Moves the corners added inside the scope, and shades the faces flat again.</summary>
    public Scope Warped(Func<Vector3, Vector3> move) => OnClose(added => added
        .Select(triangle => triangle.Map(corner => corner with { Position = move(corner.Position) }))
        .Where(triangle => triangle.AreaNormal.Length() >= SMALLEST_AREA)
        .Select(triangle => triangle.Map(corner => corner with { Normal = Vector3.Normalize(triangle.AreaNormal) })));

    private Scope OnClose(Func<List<Triangle>, IEnumerable<Triangle>> replace)
    {
        int first = triangles.Count;
        return new Scope(() =>
        {
            var added = triangles[first..];
            triangles.RemoveRange(first, added.Count);
            triangles.AddRange(replace(added));
        });
    }

    private static Triangle Transform(Triangle triangle, Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = triangle.Map(corner => corner with
        {
            Position = Vector3.Transform(corner.Position, matrix),
            Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0 ? moved.Reversed() : moved;
    }

    /// <summary>Takes effect when it is disposed, on everything added since it was opened.</summary>
    public readonly struct Scope(Action close) : IDisposable
    {
        public void Dispose() => close();
    }
}

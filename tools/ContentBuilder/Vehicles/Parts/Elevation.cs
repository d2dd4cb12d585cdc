using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>
/// One straight-on view of a shell. Outlines drawn in it are projected on to the shell and follow its curves, as lamps, grilles,
/// windows and stripes do. Only the right half is drawn; the left is its mirror image.
/// </summary>
internal sealed class Elevation
{
    /// <summary>Metres between a patch and what lies under it: enough for the depth buffer at the far end of the road.</summary>
    private const float LAYER = 0.004f;
    private const float LEAST_FACING = 0.12f;
    private const float ON_EDGE = 1e-4f;
    private const float SEAM_WIDTH = 0.012f;

    private readonly MeshBuilder body;
    private readonly Vector3 outwards;
    private readonly Func<Vector3, Vector2> flatten;
    private readonly Triangle[] faces;
    private readonly List<(Outline Outline, float Lift)> patches = [];

    private Elevation(MeshBuilder body, IEnumerable<Triangle> shell, Vector3 outwards, Func<Vector3, Vector2> flatten)
    {
        (this.body, this.outwards, this.flatten) = (body, outwards, flatten);
        faces = [.. shell.Where(face => Vector3.Dot(Vector3.Normalize(face.AreaNormal), outwards) > LEAST_FACING)];
    }

    /// <summary>Points are (x, y).</summary>
    public static Elevation Rear(MeshBuilder body, IEnumerable<Triangle> shell) =>
        new(body, shell, -Vector3.UnitZ, p => new(p.X, p.Y));

    /// <summary>Points are (x, y).</summary>
    public static Elevation Front(MeshBuilder body, IEnumerable<Triangle> shell) =>
        new(body, shell, Vector3.UnitZ, p => new(p.X, p.Y));

    /// <summary>Points are (z, y).</summary>
    public static Elevation Side(MeshBuilder body, IEnumerable<Triangle> shell) =>
        new(body, shell, Vector3.UnitX, p => new(p.Z, p.Y));

    /// <summary>Points are (x, z).</summary>
    public static Elevation Top(MeshBuilder body, IEnumerable<Triangle> shell) =>
        new(body, shell, Vector3.UnitY, p => new(p.X, p.Z));

    public Vector3 Outwards => outwards;

    /// <summary>
    /// Lays a patch over the shell and any earlier patches; with <paramref name="raise"/> it stands out as a solid.
    /// </summary>
    public void Patch(Outline outline, Surface surface, float raise = 0, MeshBuilder? into = null)
    {
        float below = patches.Where(patch => patch.Outline.Overlaps(outline)).Select(patch => patch.Lift).DefaultIfEmpty().Max();
        var lift = outwards * (below + LAYER + raise);
        patches.Add((outline, lift.Length()));

        var mesh = into ?? body;
        using var mirrored = mesh.Mirrored();
        foreach (var piece in PiecesIn(outline))
        {
            var lifted = piece.ConvertAll(corner => corner with { Position = corner.Position + lift, Color = surface.Color });
            for (int i = 2; i < lifted.Count; i++)
                mesh.Add(new Triangle(lifted[0], lifted[i - 1], lifted[i], surface.Material));
            if (raise > 0)
                AddWalls(mesh, piece, outline, lift, surface);
        }
    }

    /// <summary>A pane in a black surround, lighter towards the top as if it mirrored the sky.</summary>
    public void Window(Outline outline, float surround = 0.018f)
    {
        if (surround > 0)
            Patch(outline, Surfaces.Black);

        var sky = Color.Rgb(0x4F7190);
        using (body.Tinted(corner => Color.Lerp(corner.Color, sky, outline.HeightOf(corner.Position.Y))))
            Patch(surround > 0 ? outline.Inset(surround) : outline, Surfaces.Glass);
    }

    /// <summary>The shut line of a door or a lid.</summary>
    public void Seam(params (float X, float Y)[] points)
    {
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            Patch(Outline.Line(new(from.X, from.Y), new(to.X, to.Y), SEAM_WIDTH), Surfaces.Seam);
    }

    /// <summary>Level bars spread evenly over an outline.</summary>
    public void Slats(Outline outline, int count, float thickness, Surface surface)
    {
        for (int i = 1; i <= count; i++)
        {
            float y = float.Lerp(outline.Min.Y, outline.Max.Y, i / (count + 1f));
            Patch(Outline.Rect(outline.Min.X, y - thickness / 2, outline.Max.X, y + thickness / 2).Within(outline), surface);
        }
    }

    /// <summary>Where a point of this view lies on the shell, or on the topmost patch there.</summary>
    public Vector3 PointAt(float x, float y)
    {
        var spot = Outline.Rect(x - 0.002f, y - 0.002f, x + 0.002f, y + 0.002f);
        var hits = PiecesIn(spot).SelectMany(piece => piece).Select(corner => corner.Position).ToList();
        if (hits.Count == 0)
            throw new InvalidOperationException($"({x}, {y}) is off the shell as seen from {outwards}.");

        float lift = patches.Where(patch => patch.Outline.Overlaps(spot)).Select(patch => patch.Lift).DefaultIfEmpty().Max();
        return hits.MaxBy(hit => Vector3.Dot(hit, outwards)) + outwards * lift;
    }

    /// <summary>What an outline cuts out of each face, as convex polygons.</summary>
    private IEnumerable<List<Vertex>> PiecesIn(Outline outline)
    {
        var edges = outline.Edges.ToArray();
        return faces.Where(face => !Array.Exists(edges, edge => IsOutside(face, edge))).Select(face => edges.Aggregate(
            face.Corners.ToList(),
            (corners, edge) => Outline.Clip(corners, corner => Outline.Depth(edge, flatten(corner.Position)), Blend)));
    }

    private bool IsOutside(in Triangle face, (Vector2, Vector2) edge) => Outline.Depth(edge, flatten(face.A.Position)) < 0
        && Outline.Depth(edge, flatten(face.B.Position)) < 0
        && Outline.Depth(edge, flatten(face.C.Position)) < 0;

    private void AddWalls(MeshBuilder mesh, List<Vertex> piece, Outline outline, Vector3 lift, Surface surface)
    {
        for (int i = 0; i < piece.Count; i++)
        {
            Vector3 from = piece[i].Position, to = piece[(i + 1) % piece.Count].Position;
            if (outline.Edges.Any(edge => Outline.Depth(edge, flatten(from)) < ON_EDGE && Outline.Depth(edge, flatten(to)) < ON_EDGE))
                mesh.Face(surface, from, to, to + lift, from + lift);
        }
    }

    private static Vertex Blend(Vertex a, Vertex b, float share) => a with
    {
        Position = Vector3.Lerp(a.Position, b.Position, share),
        Normal = Vector3.Normalize(Vector3.Lerp(a.Normal, b.Normal, share)),
    };
}

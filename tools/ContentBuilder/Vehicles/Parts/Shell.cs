using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>A symmetrical painted skin, with the four views in which details are drawn on it.</summary>
internal sealed class Shell
{
    private const float CREASE_DEGREES = 32;

    /// <summary>The front and rear views see this far into a long shell, so that they miss the humps over the far wheels.</summary>
    private const float END_REACH = 1.3f;

    /// <summary>
    /// Adds the skin to <paramref name="body"/>; <paramref name="buildRightHalf"/> makes its faces at x of 0 and more.
    /// </summary>
    public Shell(MeshBuilder body, Action<MeshBuilder> buildRightHalf, float endReach = END_REACH)
    {
        var skin = new MeshBuilder();
        using (skin.Smooth(CREASE_DEGREES))
        using (skin.Mirrored())
            buildRightHalf(skin);

        body.Add(skin);
        Bounds = Block.Around(skin);
        var half = skin.Triangles.Where(face => face.Corners.Sum(corner => corner.Position.X) > 0).ToList();
        Rear = Elevation.Rear(body, half.Where(face => face.Corners.Any(corner => corner.Position.Z < Bounds.Min.Z + endReach)));
        Front = Elevation.Front(body, half.Where(face => face.Corners.Any(corner => corner.Position.Z > Bounds.Max.Z - endReach)));
        Side = Elevation.Side(body, half);
        Top = Elevation.Top(body, half);
    }

    public Block Bounds { get; }
    public Elevation Rear { get; }
    public Elevation Front { get; }
    public Elevation Side { get; }
    public Elevation Top { get; }

    /// <summary>
    /// A solid through half sections that run from rear to front, each from the keel round the right side to the top.
    /// </summary>
    public static Shell Closed(MeshBuilder body, Surface surface, Vector3[][] sections) => new(body, skin =>
    {
        Sheet(skin, sections, (_, _) => surface);
        skin.Face(surface, [.. Enumerable.Reverse(sections[0])]);
        skin.Face(surface, sections[^1]);
    });

    /// <summary>A streamlined panel through cross-sections that are widest a little above their middle.</summary>
    public static Shell Pod(MeshBuilder body, Surface surface, params (float Z, float HalfWidth, float Bottom, float Top)[] cuts) =>
        Closed(body, surface, [.. cuts.Select(cut => new Vector3[]
        {
            new(0, cut.Bottom, cut.Z),
            new(cut.HalfWidth * 0.62f, cut.Bottom, cut.Z),
            new(cut.HalfWidth, float.Lerp(cut.Bottom, cut.Top, 0.6f), cut.Z),
            new(cut.HalfWidth * 0.62f, float.Lerp(cut.Bottom, cut.Top, 0.92f), cut.Z),
            new(0, cut.Top, cut.Z),
        })]);

    /// <summary>A box with its upper and upright edges taken off.</summary>
    public static Shell Box(MeshBuilder body, Block block, float bevel, Surface surface)
    {
        float x = block.Max.X, bottom = block.Min.Y, top = block.Max.Y, rear = block.Min.Z, front = block.Max.Z;
        return Closed(
            body, surface, [Section(rear, bevel), Section(rear + bevel, 0), Section(front - bevel, 0), Section(front, bevel)]);

        Vector3[] Section(float z, float inset) =>
        [
            new(0, bottom, z), new(x - inset, bottom, z), new(x - inset, top - inset - bevel, z),
            new(x - inset - bevel, top - inset, z), new(0, top - inset, z),
        ];
    }

    /// <summary>Joins open rows. Rows that go forwards with points that go up the right flank face outwards.</summary>
    public static void Sheet(MeshBuilder mesh, IReadOnlyList<Vector3[]> rows, Func<int, int, Surface?> surfaceOf)
    {
        for (int row = 0; row + 1 < rows.Count; row++)
        {
            for (int point = 0; point + 1 < rows[row].Length; point++)
            {
                if (surfaceOf(row, point) is { } surface)
                    mesh.Face(surface, rows[row][point], rows[row][point + 1], rows[row + 1][point + 1], rows[row + 1][point]);
            }
        }
    }
}

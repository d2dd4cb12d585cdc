using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>One triangle of land, for a theme to colour. Facets of the same patch of neighbours share a value from 0 to 1.</summary>
public readonly record struct Facet(Vector3 Centre, Vector3 Normal, float Patch);

/// <summary>
/// A tile's ground: level beside the road, then hills. Both ends have the same outline, so any two tiles meet without a gap.
/// </summary>
public sealed class Land
{
    /// <summary>Metres from the road's edge up to which the ground is level.</summary>
    public const float LEVEL_WIDTH = 40;

    private const int ROWS = 8;
    private const float ROW_LENGTH = Plot.LENGTH / ROWS;

    private static readonly float[] Columns =
        [Plot.VERGE, 9, 15, 22, 30, LEVEL_WIDTH, 50, 62, 76, 93, 113, 137, 166, 205, Plot.VERGE + Plot.WIDTH];

    private readonly MeshBuilder mesh = new();
    private readonly float hillHeight;
    private readonly int seed;

    public Land(Theme theme, Dice dice)
    {
        (hillHeight, seed) = (theme.HillHeight, dice.Count(0, 9999));
        for (int column = 0; column + 1 < Columns.Length; column++)
        {
            for (int row = 0; row < ROWS; row++)
            {
                Vector3[] corners =
                    [Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1), Corner(column + 1, row)];
                int first = dice.Count(0, 1);
                float patch = Noise.Hash((column + 1) / 2, row / 4, seed);
                AddFacet(patch, corners[first], corners[first + 1], corners[first + 2]);
                AddFacet(patch, corners[first], corners[first + 2], corners[(first + 3) % 4]);
            }
        }

        void AddFacet(float patch, params Vector3[] corners)
        {
            var facet = new Facet((corners[0] + corners[1] + corners[2]) / 3, Polygons.Normal(corners), patch);
            mesh.Face(new Surface(theme.GroundColor(facet), Finishes.GROUND).Shade(1 + dice.Spread(theme.GroundVariety)), corners);
        }
    }

    public MeshBuilder Mesh => mesh;

    /// <summary>Beyond the tile's ends, the height at the nearer end.</summary>
    public float HeightAt(float x, float z)
    {
        if (x <= LEVEL_WIDTH)
            return 0;

        var point = new Vector3(x, 0, Math.Clamp(z, 0.01f, Plot.LENGTH - 0.01f));
        foreach (var facet in mesh.Triangles)
        {
            Vector3 a = facet.A.Position, b = facet.B.Position, c = facet.C.Position;
            if (IsRightOf(a, b) && IsRightOf(b, c) && IsRightOf(c, a))
                return Vector3.Dot(facet.A.Normal, a - point) / facet.A.Normal.Y;
        }

        return 0;

        bool IsRightOf(Vector3 from, Vector3 to) => Vector3.Cross(to - from, point - from).Y >= -1e-3f;
    }

    private Vector3 Corner(int column, int row)
    {
        float x = Columns[column], z = row * ROW_LENGTH;
        if (row is > 0 and < ROWS && column > 0 && column < Columns.Length - 1)
        {
            z += (Noise.Hash(column, row, seed) - 0.5f) * ROW_LENGTH * 0.6f;
            x += x == LEVEL_WIDTH ? 0 : (Noise.Hash(row, column, seed + 1) - 0.5f) * (x - Columns[column - 1]) * 0.5f;
        }

        float rise = MathUtil.SmoothStep(LEVEL_WIDTH, 150, x) * 0.8f + MathUtil.SmoothStep(LEVEL_WIDTH, 70, x) * 0.2f;
        float awayFromEnds = MathF.Sin(MathF.PI * row / ROWS);
        float swell = Noise.Smooth(x / 256, z / Plot.LENGTH, 5, 2, seed) - 0.45f + 0.2f * (Noise.Hash(column, row, seed + 2) - 0.5f);
        return new Vector3(x, hillHeight * rise * (1 + 0.8f * awayFromEnds * swell), z);
    }
}

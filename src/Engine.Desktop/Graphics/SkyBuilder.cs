/*
 * Builds the sky's mesh from a SkyLook, which holds all the inputs as one comparable value. Build
 * puts the dome in the first submesh, then sun, clouds and land in the second, in the order in
 * which they must be painted. Each part describes columns of coloured directions, and AddStrip
 * joins them into triangles in the shared lists. The random generator is seeded from the look and
 * shared as well, so changing the order or number of its draws changes everything made after them.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>Everything that decides how the sky looks.</summary>
internal readonly record struct SkyLook(
    Color Horizon, Color LowSky, Color Zenith, Vector3 ToSun, Color Sun, float SunGlow, Color Cloud, float CloudCover,
    Color Land, float LandHeight, SkylineStyle LandStyle, float LandCaps, int Seed)
{
    public static SkyLook Of(in SceneView view)
    {
        var sky = view.Atmosphere.sky;
        return new SkyLook(
            view.FogColor, sky.GetColor("_LowSkyColor"), view.ZenithColor, view.ToSun, view.SunColor, sky.GetFloat("_SunGlow"),
            sky.GetColor("_CloudColor"), sky.GetFloat("_CloudCover"),
            sky.GetColor("_SkylineColor"), sky.GetFloat("_SkylineHeight"), (SkylineStyle)sky.GetInt("_SkylineStyle"),
            sky.GetFloat("_SkylineCaps"), sky.GetInt("_Seed"));
    }
}

/// <summary>
/// Makes the sky as coloured triangles around the eye: a dome, and on it the sun, clouds and far land, back to front. Their
/// outlines end in a thin clear fringe, so they are smooth without multisampling. Angles are in degrees.
/// </summary>
internal sealed class SkyBuilder
{
    public const int DOME = 0, SHAPES = 1;

    private const float FRINGE = 0.11f;
    private const int DOME_COLUMNS = 36;
    private const int LAND_LAYERS = 3;
    private const int CLOUDS_AT_FULL_COVER = 48;
    private const int CLOUD_COLUMNS = 28;
    private const float SUN_RADIUS = 2;
    private const float LOW_SKY_ELEVATION = 8;

    /// <summary>
    /// Closest together just above the horizon, where AirAt changes fastest.
    /// </summary>
    private static readonly float[] DomeRows = [-90, -30, 0, 2, 5, 9, 14, 20, 28, 40, 60, 90];

    private readonly SkyLook look;
    private readonly Random random;
    private readonly List<Vector3> points = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    private SkyBuilder(SkyLook look) => (this.look, random) = (look, new Random(look.Seed));

    public static Mesh Build(SkyLook look)
    {
        var builder = new SkyBuilder(look);
        var mesh = new Mesh { Name = "Sky", SubMeshCount = 2 };
        builder.AddDome();
        mesh.SetTriangles([.. builder.triangles], DOME);

        // Only the indices start afresh. Points and colours run on, because both submeshes index
        // the one vertex list that is set at the end.
        builder.triangles.Clear();
        builder.AddSun();
        builder.AddClouds();
        // A land height of zero means no land, and also keeps AddLand from dividing by a zero
        // scale.
        for (int layer = 0; layer < LAND_LAYERS && look.LandHeight > 0; layer++)
            builder.AddLand(layer);
        mesh.SetTriangles([.. builder.triangles], SHAPES);
        (mesh.Vertices, mesh.Colors) = ([.. builder.points], [.. builder.colors]);
        return mesh;
    }

    /// <summary>
    /// A positive pitch turns downwards, hence the minus sign. Azimuth 0 and elevation 0 give
    /// Forward.
    /// </summary>
    private static Vector3 Direction(float azimuth, float elevation) => Quaternion.Euler(-elevation, azimuth, 0) * Vector3.Forward;

    private static (Vector3, Color) At(float azimuth, float elevation, Color color) => (Direction(azimuth, elevation), color);

    /// <summary>Exactly the fog's colour at the horizon and below, glow or no glow.</summary>
    private Color AirAt(float azimuth, float elevation)
    {
        // The weight of the zenith is 0 at the horizon and 0.63 at 17 degrees, and it flattens out
        // above.
        var air = Color.Lerp(look.Horizon, look.Zenith, 1 - MathF.Exp(-MathF.Max(0, elevation) / 17));

        // A warm horizon and a blue zenith would otherwise meet in grey.
        float lowness = MathF.Max(0, elevation) / LOW_SKY_ELEVATION;
        // This weight is 0 at the horizon, peaks at 1 at 8 degrees, where lowness is 1, and has
        // fallen to 0.74 at 16 degrees.
        air = Color.Lerp(air, look.LowSky, look.LowSky.A * lowness * MathF.Exp(1 - lowness));
        // The power keeps the glow near the sun: 30 degrees away, 0.866 to the tenth leaves 0.24.
        // The smooth step below takes it away at the horizon.
        float glow = MathF.Pow(MathF.Max(0, Vector3.Dot(Direction(azimuth, elevation), look.ToSun)), 10);
        return Color.Lerp(air, look.Sun, glow * look.SunGlow * MathUtil.SmoothStep(0, 5, elevation)).WithAlpha(1);
    }

    /// <summary>
    /// One column more than the count, so that the last falls on the first at 360 degrees and
    /// closes the ring.
    /// </summary>
    private void AddDome() => AddStrip(Enumerable.Range(0, DOME_COLUMNS + 1)
        .Select(column => column * 360f / DOME_COLUMNS)
        .Select(azimuth => Array.ConvertAll(DomeRows, elevation => At(azimuth, elevation, AirAt(azimuth, elevation)))));

    private void AddSun()
    {
        // Without glow the disc is left out too.
        if (look.SunGlow <= 0)
            return;

        var core = Color.Lerp(look.Sun, Color.White, 0.7f);
        (float Radius, float Alpha)[] rings = [(0, 1), (1, 1), (1.12f, 0.6f * look.SunGlow), (2.2f, 0.22f * look.SunGlow), (5, 0)];
        // Each ring is tilted away from Forward by its radius, rolled about that axis by the
        // column's angle and then turned to the sun. The disc ends at 2 degrees, and its halo has
        // faded out at 10.
        AddStrip(Enumerable.Range(0, DOME_COLUMNS + 1).Select(column => Array.ConvertAll(rings, ring => (
            Quaternion.LookRotation(look.ToSun) * Quaternion.Euler(0, 0, column * 360f / DOME_COLUMNS) * Direction(0, ring.Radius * SUN_RADIUS),
            core.WithAlpha(ring.Alpha)))));
    }

    /// <summary>Spread evenly round the sky, and the lower the smaller and hazier, as if farther off.</summary>
    private void AddClouds()
    {
        const float GOLDEN_ANGLE = 137.508f;
        // A cover of 0.5 gives 24 clouds. With none the loop does not run, so nothing is divided
        // by zero.
        int count = (int)(MathUtil.Clamp01(look.CloudCover) * CLOUDS_AT_FULL_COVER);
        float firstAzimuth = random.Between(0, 360);
        for (int i = 0; i < count; i++)
        {
            float nearness = (i + 0.5f) / count;
            // Successive clouds are a golden angle apart, which avoids clusters for any count.
            // Nearness grows with i, so the far, low clouds are painted first; at 0.25 the foot is
            // at 5 + 18 * 0.125 = 7.25 degrees.
            var foot = new Vector2(firstAzimuth + i * GOLDEN_ANGLE, float.Lerp(5, 23, nearness * MathF.Sqrt(nearness)));
            float width = float.Lerp(10, 21, nearness) * random.Between(0.75f, 1.25f);
            AddCloud(foot, width, clarity: float.Lerp(0.6f, 0.97f, nearness));
            // A smaller, clearer cloud in front gives depth. For a width of 20 it sits 0.5 degrees
            // lower and up to 7 to either side.
            AddCloud(foot + new Vector2(random.Between(-0.35f, 0.35f), -0.025f) * width, width * 0.62f, float.Lerp(0.66f, 1, nearness));
        }
    }

    /// <summary>A row of round billows on a flat base, bright above and shaded below.</summary>
    private void AddCloud(Vector2 foot, float width, float clarity)
    {
        const int BILLOWS = 5;
        // ToArray fixes the random radii. Left lazy, the query would draw new ones for every
        // column below, and the outline would be torn.
        var billows = Enumerable.Range(0, BILLOWS).Select(i => (i + 0.5f) / BILLOWS)
            .Select(x => (X: x, Radius: 0.1f + 0.1f * float.SinPi((x - 0.1f) / 0.8f) * random.Between(0.3f, 1))).ToArray();
        var air = AirAt(foot.X, foot.Y);
        var (shaded, bright) = (Color.Lerp(air, look.Cloud, 0.55f * clarity), Color.Lerp(air, look.Cloud, clarity));
        AddStrip(Enumerable.Range(0, CLOUD_COLUMNS + 1).Select(column =>
        {
            // Columns crowd at the ends, where the outline is steep.
            float x = float.Lerp(MathUtil.SmoothStep(0, 1, (float)column / CLOUD_COLUMNS), (float)column / CLOUD_COLUMNS, 0.6f);
            // The height of the tallest circle above x, as a share of the width, or 0 where x lies
            // outside them all.
            float height = billows.Max(billow => MathF.Sqrt(MathF.Max(0, billow.Radius * billow.Radius - (x - billow.X) * (x - billow.X))));
            // The squared term exaggerates tall billows: a height of 0.1 at width 10 gives 0.32 +
            // 0.3 = 0.62 degrees.
            var (azimuth, top) = (foot.X + (x - 0.5f) * width, foot.Y + height * height * width * 3.2f + height * width * 0.3f);
            var crest = Color.Lerp(shaded, bright, height / 0.13f);
            return new[]
            {
                At(azimuth, foot.Y - FRINGE * 2, shaded.WithAlpha(0)), At(azimuth, foot.Y, shaded),
                At(azimuth, top, crest), At(azimuth, top + FRINGE * 1.5f, crest.WithAlpha(0)),
            };
        }));
    }

    /// <summary>The farthest layer is the highest and palest. Each rises out of the haze, so that its foot meets the fog.</summary>
    private void AddLand(int layer)
    {
        // The three layers get 0, 0.5 and 1, and so 1, 0.71 and 0.42 of the land's height. At
        // least two layers are needed for the division.
        float nearness = (float)layer / (LAND_LAYERS - 1);
        float scale = look.LandHeight * float.Lerp(1, 0.42f, nearness);
        var rock = Color.Lerp(look.Horizon, look.Land, float.Lerp(0.55f, 1, nearness));
        var outline = Skyline.Outline(look.LandStyle, random.Next()).ConvertAll(point => point with { Y = point.Y * scale });
        Color ColorAt(float height) => Color.Lerp(look.Horizon, rock, MathF.Sqrt(height / scale) * 1.15f);

        AddStrip(outline.Select(point => new[]
        {
            At(point.X, 0, look.Horizon), At(point.X, point.Y, ColorAt(point.Y)), At(point.X, point.Y + FRINGE, ColorAt(point.Y).WithAlpha(0)),
        }));
        if (look.LandCaps > 0)
            AddSnow(outline, snowLine: look.LandHeight * (1 - look.LandCaps));
        if (look.LandStyle == SkylineStyle.Mountains)
            AddShadedFlanks(outline);
    }

    /// <summary>Darkens one side of every peak, down a slanting ridge, which turns the outline into a solid.</summary>
    private void AddShadedFlanks(List<Vector2> outline)
    {
        const float RIDGE_SLANT = 0.3f;
        // Only edges that fall in the order of the outline are shaded. The foot of each is shifted
        // by 0.3 of its height, so below a point 10 degrees high it lies 3 degrees along.
        foreach (var (from, to) in outline.Zip(outline.Skip(1)).Where(edge => edge.Second.Y < edge.First.Y))
        {
            AddStrip(new[] { from, to }.Select(point => new[]
            {
                At(point.X + point.Y * RIDGE_SLANT, 0, look.Land.WithAlpha(0)), At(point.X, point.Y, look.Land.WithAlpha(0.5f)),
            }));
        }
    }

    private void AddSnow(List<Vector2> outline, float snowLine)
    {
        var snow = Color.Lerp(look.Horizon, Color.White, 0.85f);
        AddStrip(outline.Select(point =>
        {
            // Points below the snow line get depth 0 and thus alpha 0, so the strip runs on unseen
            // between peaks. The random factor makes the lower edge ragged.
            float depth = MathF.Max(0, point.Y - snowLine) * random.Between(0.8f, 1.3f);
            var color = snow.WithAlpha(MathUtil.Clamp01(depth / FRINGE));
            return new[]
            {
                At(point.X, point.Y - depth - FRINGE * 2, snow.WithAlpha(0)), At(point.X, point.Y - depth, color),
                At(point.X, point.Y, color), At(point.X, point.Y + FRINGE, snow.WithAlpha(0)),
            };
        }));
    }

    /// <summary>Joins each column of points to the one before it.</summary>
    private void AddStrip(IEnumerable<(Vector3 Point, Color Color)[]> columns)
    {
        // Marks where this strip begins, so that its first column is not joined to whatever was
        // added before.
        int start = points.Count;
        foreach (var column in columns)
        {
            for (int row = 0; row < column.Length; row++)
            {
                // Columns must be equally long, since the neighbour is found by counting back one
                // length. With columns of 4 from index 0, row 1 of the second column has here 5
                // and before 1, which gives the triangles 0, 1, 5 and 0, 5, 4.
                int here = points.Count, before = here - column.Length;
                points.Add(column[row].Point);
                colors.Add(column[row].Color);
                if (row > 0 && before >= start)
                    triangles.AddRange(before - 1, before, here, before - 1, here, here - 1);
            }
        }
    }
}

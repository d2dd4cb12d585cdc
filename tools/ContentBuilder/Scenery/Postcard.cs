/*
 * Draws a picture of the scenery with a small software rasteriser. AddTile and AddVerge copy plots
 * and verges into one scene, each in its slot along the road; this must come before Draw, which
 * adds the road, paints the sky and then draws the scene's triangles over it. Project maps corners
 * to the picture, DrawTriangle finds the samples a triangle covers, and DrawSample blends colour,
 * texture and fog. The samples and their nearness are shared by these steps, and are finally
 * averaged down to the icon's size.
 */
using Laneweaver.ContentBuilder.Drawing;
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>A location's icon: a view down its road, drawn from the real models without a GPU.</summary>
public sealed class Postcard(Daylight daylight, string id)
{
    /// <summary>
    /// Draw averages exactly two by two samples for each pixel, so SAMPLES can't be changed alone.
    /// </summary>
    private const int WIDTH = 512, HEIGHT = 288, SAMPLES = 2;
    private const int COLUMNS = WIDTH * SAMPLES, ROWS = HEIGHT * SAMPLES;
    private const float HORIZON_ROW = ROWS * 0.62f, FOCAL_PIXELS = COLUMNS * 0.62f;
    /// <summary>
    /// The fifth plot ends at z = 316, a depth of 328 from the eye, so the scenery stops where the
    /// haze is all but complete.
    /// </summary>
    private const float NEAR = 1, FOG_START = 80, FOG_END = 330;
    private const float HALF_ROAD = 5.25f;
    private const int PLOTS_IN_VIEW = 5;

    private static readonly Vector3 Eye = new(0, 4.5f, -12);
    private static readonly Canvas Facades = FacadeTexture.Draw();

    private readonly MeshBuilder scene = new();
    private readonly Canvas samples = new(COLUMNS, ROWS);
    /// <summary>
    /// The reciprocal depth of the nearest opaque surface at each sample. It starts at 0, which is
    /// infinitely far, so whatever comes first is drawn.
    /// </summary>
    private readonly float[] nearness = new float[COLUMNS * ROWS];
    private readonly Color haze = daylight.SkyColor("_HorizonColor");

    /// <summary>The two sides start at different kinds, so that the picture is not symmetrical.</summary>
    public void AddTile(Plot plot, int side, int kind)
    {
        // Kinds 1 to 5 fill slots 0 to 4 on the right. On the left, kinds 0 to 3 fill slots 1 to 4
        // and kind 4 fills slot 0. Other kinds are left out.
        int slot = side > 0 ? kind - 1 : (kind + 1) % PLOTS_IN_VIEW;
        if (slot < 0 || kind > PLOTS_IN_VIEW - (side > 0 ? 0 : 1))
            return;

        using var placed = Place(side, slot);
        scene.Add(plot.Finish());
        scene.Add(plot.Woods.Finish());
        foreach (var (hub, rotor) in plot.Rotors)
        {
            using (scene.At(hub))
                scene.Add(rotor);
        }
    }

    public void AddVerge(MeshBuilder mesh, int side)
    {
        for (int slot = 0; slot < PLOTS_IN_VIEW; slot++)
        {
            using (Place(side, slot))
                scene.Add(mesh);
        }
    }

    public Canvas Draw()
    {
        AddRoad();
        DrawSky();
        // False sorts before true, so shadows and halos come after all opaque triangles and blend
        // with what is finally behind them. The sort is stable and keeps their order otherwise.
        foreach (var triangle in scene.Triangles.OrderBy(IsSeeThrough))
            DrawTriangle(triangle);

        return new Canvas(WIDTH, HEIGHT).Shade((point, _) =>
        {
            int x = (int)point.X * SAMPLES, y = (int)point.Y * SAMPLES;
            return Color.Lerp(Color.Lerp(samples[x, y], samples[x + 1, y], 0.5f),
                Color.Lerp(samples[x, y + 1], samples[x + 1, y + 1], 0.5f), 0.5f);
        });
    }

    private static bool IsSeeThrough(Triangle triangle) => triangle.Material is Finishes.SHADE or Finishes.HALO;

    /// <summary>Column, row, and the reciprocal of the depth, which is linear across the picture.</summary>
    private static Vector3 Project(Vertex corner)
    {
        var seen = corner.Position - Eye;
        // The limit keeps a corner at or behind the eye from dividing by zero or flipping over.
        // The road begins at depth 8, which projects to row 714 of 576, so its near edge lies
        // below the picture.
        float reciprocal = 1 / MathF.Max(NEAR, seen.Z);
        return new Vector3(COLUMNS / 2 + seen.X * FOCAL_PIXELS * reciprocal,
            HORIZON_ROW - seen.Y * FOCAL_PIXELS * reciprocal, reciprocal);
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, point. Rows count downwards, so it is positive
    /// when the three run clockwise in the picture.
    /// </summary>
    private static float Turn(Vector3 a, Vector3 b, Vector2 point) => Vector2.Cross((b - a).AsVector2(), point - a.AsVector2());

    /// <summary>
    /// The scale of -1 mirrors a plot for the left side, so that its x still grows away from the
    /// road.
    /// </summary>
    private MeshBuilder.Scope Place(int side, int slot) =>
        scene.At(new(side * HALF_ROAD, 0, slot * Plot.LENGTH - 4), scale: new(side, 1, 1));

    private void AddRoad()
    {
        scene.Face(Color.Rgb(0x565A63), new Area(-HALF_ROAD, HALF_ROAD, -4, FOG_END).Corners(0));
        // Opened only after the road's surface, which spans both sides already and would be
        // doubled. The dashes at a third of HALF_ROAD, 1.75 either side, mark three lanes of 3.5.
        using var bothSides = scene.Mirrored();
        scene.Face(Color.White, new Area(HALF_ROAD - 0.3f, HALF_ROAD - 0.12f, -4, FOG_END).Corners(0.01f));
        for (float z = 1; z < FOG_END; z += 12)
            scene.Face(Color.White, new Area(HALF_ROAD / 3 - 0.1f, HALF_ROAD / 3 + 0.1f, z, z + 4.5f).Corners(0.01f));
    }

    private void DrawSky()
    {
        var dice = new Dice(id);
        Color zenith = daylight.SkyColor("_ZenithColor"), lowSky = daylight.SkyColor("_LowSkyColor").WithAlpha(1);
        var cloud = daylight.SkyColor("_CloudColor").WithAlpha(0.85f);
        // Ends in the haze at the horizon, the same colour that distant triangles fade to, so they
        // melt into the sky.
        samples.Fill(Paint.Vertical(0, HORIZON_ROW, zenith, Color.Lerp(zenith, lowSky, 0.5f), lowSky, haze));
        for (int i = 0; i < 4; i++)
        {
            Shape billows = "M0 0a20 20 0 0 1 26-19a32 32 0 0 1 61-6a24 24 0 0 1 37 25z";
            float size = dice.Range(0.8f, 1.4f);
            samples.Fill(
                billows.Scaled(size, size * 0.8f).Moved(COLUMNS * (0.08f + 0.22f * i), HORIZON_ROW * dice.Range(0.25f, 0.6f)), cloud);
        }

        // Every other point is 25 higher, which makes a zigzag of peaks. None rises more than 70
        // above the horizon, where the gradient below begins.
        var ridge = Enumerable.Range(0, 21).Select(i => new Vector2(COLUMNS * i / 20f, HORIZON_ROW - dice.Range(20, 45) - i % 2 * 25));
        samples.Fill(Shape.Polygon([new(0, HORIZON_ROW), .. ridge, new(COLUMNS, HORIZON_ROW)]),
            Paint.Vertical(HORIZON_ROW - 70, HORIZON_ROW, daylight.SkyColor("_SkylineColor"), haze));
    }

    private void DrawTriangle(Triangle triangle)
    {
        Vector3 a = Project(triangle.A), b = Project(triangle.B), c = Project(triangle.C);
        float area = Turn(a, b, c.AsVector2());
        // Drops triangles that face away, and those with no area, which would divide by zero
        // below.
        if (area <= 0)
            return;

        var light = triangle.Material is Surface.PLAIN or Finishes.GROUND ? daylight.LightOn(triangle.A.Normal) : Color.White;
        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)), max = Vector3.Max(a, Vector3.Max(b, c));
        for (int y = Math.Max(0, (int)min.Y); y <= Math.Min(ROWS - 1, max.Y); y++)
        {
            for (int x = Math.Max(0, (int)min.X); x <= Math.Min(COLUMNS - 1, max.X); x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // Each corner's share is scaled by its reciprocal depth, so the sum is the
                // reciprocal depth at this sample. Equal nearness passes, so of two coplanar faces
                // the later one shows.
                var weights = new Vector3(Turn(b, c, point) * a.Z, Turn(c, a, point) * b.Z, Turn(a, b, point) * c.Z) / area;
                if (weights is { X: >= 0, Y: >= 0, Z: >= 0 } && Vector3.Sum(weights) >= nearness[y * COLUMNS + x])
                    DrawSample(x, y, triangle, weights, light);
            }
        }
    }

    private void DrawSample(int x, int y, in Triangle triangle, Vector3 weights, Color light)
    {
        float depth = 1 / Vector3.Sum(weights), fog = MathUtil.SmoothStep(FOG_START, FOG_END, depth);
        // Makes the shares add up to 1 with perspective allowed for: halfway between corners at
        // depths 10 and 30, the weights 0.05 and 0.0167 give depth 15 and shares of 0.75 and 0.25.
        var share = weights * depth;
        var color = light * Color.FromVector(
            triangle.A.Color.ToVector() * share.X + triangle.B.Color.ToVector() * share.Y + triangle.C.Color.ToVector() * share.Z);
        if (triangle.Material == Finishes.FACADE)
        {
            var texel = (triangle.A.Uv * share.X + triangle.B.Uv * share.Y + triangle.C.Uv * share.Z) * (Facades.Width - 1);
            color *= Facades[(int)texel.X, (int)texel.Y];
        }

        // See-through faces leave no mark here, so one never hides another behind it.
        if (!IsSeeThrough(triangle))
            nearness[y * COLUMNS + x] = 1 / depth;
        // A halo adds its light to what is there; anything else is laid over it. Alpha is then set
        // to 1, so that transparency counts once, as the weight of the outer blend.
        var laid = triangle.Material == Finishes.HALO ? Color.FromVector(samples[x, y].ToVector() + color.ToVector()) : color;
        samples[x, y] = Color.Lerp(samples[x, y], Color.Lerp(laid, haze, fog).WithAlpha(1), color.A);
    }
}

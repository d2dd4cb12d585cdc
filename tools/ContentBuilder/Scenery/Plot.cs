using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>
/// A stretch of roadside being furnished. Here x is the distance from the road's edge and z runs from 0 to <see cref="LENGTH"/>,
/// whichever side of the road the plot ends up on. What is put on it gets its shade and its shadow baked in.
/// </summary>
/// <param name="towardsSun">In the plot's space.</param>
public sealed class Plot(Theme theme, Dice dice, Vector3 towardsSun, Land? land = null)
{
    public const float LENGTH = 64;
    public const float WIDTH = 256;

    /// <summary>The strip next to the road, which belongs to the side piece; tiles start beyond it.</summary>
    public const float VERGE = 4;

    private const float SHADED_FOOT_HEIGHT = 1.6f;
    private const float CONTACT_SHADE_REACH = 18;
    private const float PATCH_LAYER = 0.008f;
    private const int TRIES_PER_MODEL = 12;

    private readonly PaintedShadows shadows = new(towardsSun, theme.ShadowColor);
    private List<Area> taken = [];

    public Dice Dice => dice;

    public MeshBuilder Mesh { get; } = new();

    /// <summary>Grass, flowers and pebbles: drawn only near the camera, and not at all with terrain detail off.</summary>
    public MeshBuilder Foliage { get; } = new();

    /// <summary>The same ground again, for the trees that are no landmarks: they go with terrain detail off.</summary>
    public Plot Woods => field ??= new Plot(theme, dice, towardsSun, land) { taken = taken };

    /// <summary>Parts that turn about z, each modelled around its hub.</summary>
    public List<(Vector3 Hub, MeshBuilder Mesh)> Rotors { get; } = [];

    /// <summary>Where the game may scatter the location's props.</summary>
    public List<Area> PropAreas { get; } = [];

    public float HeightAt(float x, float z) => land?.HeightAt(x, z) ?? 0;

    /// <summary>Keeps scattered things out of an area.</summary>
    public void Reserve(Area area) => taken.Add(area);

    public void LeaveForProps(Area area)
    {
        PropAreas.Add(area);
        Reserve(area);
    }

    public void Put(Model model, float x, float z, float scale = 1, float yaw = 0, bool castsShadow = true) =>
        Add(Pose(model, new Vector2(x, z), scale, yaw), HeightAt(x, z), castsShadow);

    public void PutRotor(Model model, float x, float z, Vector3 hub)
    {
        var rotor = new MeshBuilder();
        model(rotor, dice);
        Rotors.Add((new Vector3(x, HeightAt(x, z), z) + hub, rotor));
    }

    /// <summary>Evenly spaced along the road, so that the rhythm carries on into the next plot.</summary>
    public void Row(Model model, float x, int count, float start = 0, float end = LENGTH, float sizeSpread = 0)
    {
        for (int i = 0; i < count; i++)
            Put(model, x, float.Lerp(start, end, (i + 0.5f) / count), 1 + dice.Spread(sizeSpread));
    }

    /// <summary>Up to <paramref name="count"/> copies, turned and sized at random, wherever there is room.</summary>
    public void Scatter(Model model, int count, Area area, float minScale = 0.8f, float maxScale = 1.25f)
    {
        for (int i = 0; i < count; i++)
        {
            if (FindRoom(area, 1.2f * maxScale) is { } spot)
                Put(model, spot.X, spot.Y, dice.Range(minScale, maxScale), dice.Range(0, 360));
        }
    }

    public void Sow(Model model, int count, Area area)
    {
        for (int i = 0; i < count; i++)
        {
            if (FindRoom(area, 0.1f) is { } spot)
                Foliage.Add(Pose(model, spot, dice.Range(0.7f, 1.3f), dice.Range(0, 360)));
        }
    }

    /// <summary>Covers level ground, and reserves it; a higher layer lies on a lower one.</summary>
    public void Pave(Area area, uint rgb, int layer = 1)
    {
        Mesh.Face(Surface.Rgb(rgb, Finishes.GROUND), area.Corners(PATCH_LAYER * layer));
        Reserve(area);
    }

    /// <summary>Covers an uneven oval of level ground.</summary>
    public void Blot(Area area, uint rgb, int layer = 1)
    {
        Vector3 low = area.Corners(PATCH_LAYER * layer)[0], high = area.Corners(PATCH_LAYER * layer)[2];
        var rim = Polygons.Circle(0.5f, 11).Reverse().Select(point => point * dice.Range(0.86f, 1));
        Mesh.Polygon(Surface.Rgb(rgb, Finishes.GROUND),
            [.. rim.Select(point => (low + high) / 2 + new Vector3(point.X, 0, point.Y) * (high - low))]);
    }

    /// <summary>All that was put here and its shadows, less the faces that no camera on the road can see.</summary>
    public MeshBuilder Finish(bool hasRoadBeside = true)
    {
        var whole = new MeshBuilder();
        foreach (var triangle in Mesh.Triangles.Where(CanBeSeenFromRoad))
            whole.Add(triangle);
        shadows.AddTo(whole, HeightAt, isOnRoad: x => hasRoadBeside && x < 0);
        return whole;
    }

    private static bool CanBeSeenFromRoad(Triangle triangle)
    {
        var normal = triangle.AreaNormal;
        var bestView = new Vector3(normal.X > 0 ? 10 : -35, normal.Y > 0 ? 16 : 0.2f, normal.Z > 0 ? 300 : -300);
        return Vector3.Dot(normal, bestView - triangle.A.Position) > 0;
    }

    private Vector2? FindRoom(Area area, float radius)
    {
        for (int attempt = 0; attempt < TRIES_PER_MODEL; attempt++)
        {
            var spot = area.RandomPoint(dice);
            if (!taken.Exists(other => other.Touches(spot, radius)))
                return spot;
        }

        return null;
    }

    private MeshBuilder Pose(Model model, Vector2 spot, float scale, float yaw)
    {
        float sunk = spot.X > Land.LEVEL_WIDTH ? 0.3f : 0;
        var posed = new MeshBuilder();
        using (posed.At(new Vector3(spot.X, HeightAt(spot.X, spot.Y) - sunk, spot.Y), new Vector3(0, yaw, 0), new Vector3(scale)))
            model(posed, dice);
        return posed;
    }

    private void Add(MeshBuilder posed, float groundHeight, bool castsShadow)
    {
        var (min, max) = posed.Bounds;
        var inset = (max - min) * 0.15f;
        Reserve(new Area(min.X + inset.X, max.X - inset.X, min.Z + inset.Z, max.Z - inset.Z));
        if (castsShadow)
        {
            shadows.Cast(posed.Triangles, groundHeight);
            ShadeGroundBelow(min, max);
        }

        float footHeight = MathF.Min(SHADED_FOOT_HEIGHT, (max.Y - groundHeight) / 2);
        foreach (var triangle in posed.Triangles)
            Mesh.Add(triangle.Material == Surface.PLAIN ? triangle.Map(ShadeFoot) : triangle);

        // Less sky light reaches a wall where it meets the ground.
        Vertex ShadeFoot(Vertex corner) => corner with
        {
            Color = corner.Color.Shade(0.8f + 0.2f * MathUtil.SmoothStep(0, footHeight, corner.Position.Y - groundHeight)),
        };
    }

    /// <summary>Settles a tree or a rock on the ground even where its shadow falls behind it. Buildings and poles need none.</summary>
    private void ShadeGroundBelow(Vector3 min, Vector3 max)
    {
        var size = new Vector2(max.X - min.X, max.Z - min.Z);
        if (size is { X: > 1 and < 9, Y: > 1 and < 9 } && min.X < CONTACT_SHADE_REACH && theme.ShadowColor.A > 0)
            Mesh.Spot(((min + max) / 2) with { Y = 3 * PATCH_LAYER }, size * 0.75f,
                new Surface(theme.ShadowColor, Finishes.SHADE), sides: 6);
    }
}

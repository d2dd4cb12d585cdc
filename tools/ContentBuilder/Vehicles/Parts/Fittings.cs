using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>The solid parts that are bolted on to a body. Those given by their right-hand position come as a pair.</summary>
internal static class Fittings
{
    public static void AddMirrors(this Coachwork car, Vector3 root, Vector2 size)
    {
        var mesh = car.Mesh;
        using var pair = mesh.Mirrored();
        using var placed = mesh.At(root + new Vector3(0.07f + size.X / 2, size.Y / 2 - 0.02f, 0), rotation: new(0, 10, 0));
        if (!car.IsDetailed)
        {
            mesh.Box(new(-0.03f, 0, 0), new(size.X + 0.04f, size.Y, 0.07f), Surfaces.Plastic);
            return;
        }

        var outline = Polygons.Rectangle(size.X, size.Y, 0.025f);
        using (mesh.Smooth())
            mesh.Loft(
                [Ring(1, -0.03f), Ring(1, 0.02f), Ring(0.6f, 0.07f)], (_, _) => Surfaces.Paint, Surfaces.Black, Surfaces.Paint);
        mesh.Face(Surfaces.Shiny(0x7F9DB8), [.. Enumerable.Reverse(Ring(0.8f, -0.034f))]);
        mesh.Beam(new(-size.X / 2 - 0.09f, -size.Y / 2, 0), new(0, -size.Y / 4, 0), 0.06f, 0.03f, Surfaces.Black);

        Vector3[] Ring(float scale, float z) => [.. outline.Select(point => new Vector3(point * scale, z))];
    }

    /// <summary>An open pipe that ends just outside the tail; the nitro flames come out of it.</summary>
    public static void AddExhaust(this Coachwork car, Vector3 tip, float radius)
    {
        Vector2[] profile =
        [
            new(radius, -0.25f), new(radius, 0), new(radius * 0.78f, 0), new(radius * 0.7f, -0.025f), new(0, -0.025f),
        ];
        using (car.Mesh.Along(tip, tip - Vector3.UnitZ))
        using (car.Mesh.Smooth())
            car.Mesh.Lathe(profile, 10, band => band < 2 ? Surfaces.Chrome : Surfaces.Black);
        car.ExhaustTips.Add(tip);
    }

    public static void AddExhausts(this Coachwork car, Elevation rear, float y, float radius, params float[] offsets)
    {
        foreach (float x in offsets)
            car.AddExhaust(rear.PointAt(MathF.Abs(x), y) with { X = x } - Vector3.UnitZ * 0.07f, radius);
    }

    public static void AddPlate(this Coachwork car, Elevation end, float y, string? text = null)
    {
        var outermost = new[] { y - 0.05f, y, y + 0.05f }
            .Select(height => end.PointAt(0.01f, height))
            .MaxBy(point => point.Z * end.Outwards.Z);
        using (car.Mesh.At(new Vector3(0, y, outermost.Z), rotation: new(0, end.Outwards.Z > 0 ? 180 : 0, 0)))
            NumberPlate.AddTo(car.Mesh, text);
    }

    /// <summary>The shut lines of the doors between the given z, with a handle at the rear of each.</summary>
    public static void AddDoors(this Shell body, float bottom, float top, params float[] edges)
    {
        foreach (float z in edges)
            body.Side.Seam((z, bottom), (z, top + 0.1f));
        foreach (float z in edges.SkipLast(1))
            body.Side.Patch(Outline.Rect(z + 0.07f, top - 0.155f, z + 0.24f, top - 0.12f), Surfaces.Carbon, raise: 0.015f);
    }

    /// <summary>A blade across the car, given by its (z, y) section.</summary>
    public static void AddBlade(this Coachwork car, float halfWidth, Surface surface, params (float Z, float Y)[] section)
    {
        var outline = Outline.Of(section);
        float sweep = (outline.Max.X - outline.Min.X) * 0.2f;
        using (car.Mesh.Smooth(25))
            car.Mesh.Loft([Ring(-1, sweep), Ring(-0.6f, sweep / 4), Ring(0, 0), Ring(0.6f, sweep / 4), Ring(1, sweep)], surface);

        Vector3[] Ring(float across, float forwards) =>
            [.. outline.Points.Select(point => new Vector3(across * halfWidth, point.Y - forwards / 3, point.X + forwards))];
    }

    /// <summary>A pair of upright plates, given by their (z, y) side view.</summary>
    public static void AddFins(this Coachwork car, float x, float thickness, Surface surface, params (float Z, float Y)[] side)
    {
        using (car.Mesh.Mirrored())
            car.Mesh.ExtrudeX(Outline.Of(side).Points, x - thickness / 2, x + thickness / 2, surface);
    }

    /// <summary>A pair of bent tubes: roll bars, roof rails, stacks.</summary>
    public static void AddTubes(this Coachwork car, float radius, Surface surface, params Vector3[] path)
    {
        using var pair = car.Mesh.Mirrored();
        using var smooth = car.Mesh.Smooth(car.IsDetailed ? 65 : 0);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var overlap = Vector3.Normalize(to - from) * radius * 0.4f;
            car.Mesh.Cylinder(from - overlap, to + overlap, radius, car.IsDetailed ? 6 : 4, surface);
        }
    }

    public static void AddBlock(this Coachwork car, Block block, Surface surface) =>
        car.Mesh.Box(block.Centre, block.Size, surface);

    /// <summary>A block and its mirror image.</summary>
    public static void AddBlocks(this Coachwork car, Vector3 centre, Vector3 size, Surface surface)
    {
        using (car.Mesh.Mirrored())
            car.Mesh.Box(centre, size, surface);
    }
}

/*
 * Builds the mesh of a vehicle's body below the windows by cutting it across at chosen places
 * along z and joining the cuts. The constructor sorts the axles and picks the flank's levels;
 * AddTo turns Slices into rings through Ring, sheets them into flanks and deck, and closes both
 * ends with EndColumns. Rings cover the right half, from the lower edge up and in to the middle
 * line. Underside, arch lips and load bed go straight into the body mesh rather than the Shell's
 * skin. ArchOf feeds the slices, the well walls and the lips, which keeps their edges together.
 */
using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>Lofts a <see cref="BodyShape"/>, with an arch cut over each axle that lies under it.</summary>
internal sealed class BodyLoft
{
    /// <summary>
    /// Widens the arch beyond the tyre and also sets the wall behind it, so a change moves both.
    /// </summary>
    private const float ARCH_GAP = 0.05f;
    private const float LIP_WIDTH = 0.055f;
    private const float MIDDLE_COLUMN = 0.55f;
    private const float CORNER_LENGTH = 0.22f;
    /// <summary>
    /// A station or corner cut this close to an existing slice is dropped, which avoids sliver
    /// faces.
    /// </summary>
    private const float SAME_STATION = 0.03f;

    private readonly BodyShape shape;
    private readonly Axle[] axles;
    private readonly bool isDetailed;
    private readonly Level[] levels;
    private readonly float tail, nose;

    public BodyLoft(BodyShape shape, IEnumerable<Axle> allAxles, bool isDetailed)
    {
        (this.shape, this.isDetailed) = (shape, isDetailed);
        (tail, nose) = (shape.Stations[0].Z, shape.Stations[^1].Z);
        // SetBack takes the first and last entries as the rearmost and foremost axles, so the
        // order matters and at least one axle must lie strictly between tail and nose.
        axles = [.. allAxles.Where(axle => axle.Z > tail && axle.Z < nose).OrderBy(axle => axle.Z)];

        // Levels must be listed by rising height, because FlankX looks for the last one below a
        // point and the first one above it.
        Level sill = new(0, 0.05f, end => end.Chin), bumper = new(0.44f, 0, _ => 0), step = new(0.5f, 0.008f, end => end.Step);
        Level skirt = new(0.15f, 0.02f, end => end.Chin * 0.25f);
        Level waist = new(0.8f, 0.012f, end => float.Lerp(end.Step, end.Brow, 0.3f));
        Level shoulder = new(0.94f, shape.Shoulder * 0.42f, end => float.Lerp(end.Step, end.Brow, 0.55f));
        levels = isDetailed
            ? [sill, skirt, bumper, step, waist, shoulder]
            : [sill, bumper, step, shoulder with { Height = 0.9f, Inset = 0.02f }];
    }

    public Shell AddTo(MeshBuilder body)
    {
        var rings = Slices().Select(Ring).ToArray();
        using (body.Mirrored())
        {
            AddUnderside(body, rings);
            foreach (var axle in axles)
                AddArchLip(body, axle);
            if (shape.Bed is { } bed)
                AddBed(body, [.. rings.Where(ring => IsInBed(ring[^1].Z)).Select(ring => ring[levels.Length])], bed.Floor);
        }

        return new Shell(body, skin =>
        {
            using var shaded = skin.Tinted(ShadeTowardsGround);
            Shell.Sheet(skin, rings, (ring, point) => IsBedOpening(rings, ring, point) ? null : SurfaceOf(point));
            Shell.Sheet(skin, [.. EndColumns(rings[0], tail)], (_, point) => SurfaceOf(point));
            // Columns run from the middle outwards at the tail; the nose looks the opposite way,
            // so reversing them keeps its faces turned outwards.
            Shell.Sheet(skin, [.. EndColumns(rings[^1], nose).Reverse()], (_, point) => SurfaceOf(point));
        });
    }

    /// <summary>Where the body is cut across, and how high an arch lifts its lower edge there.</summary>
    private IEnumerable<(float Z, float Arch)> Slices()
    {
        float[] reaches = isDetailed ? [CORNER_LENGTH / 3, CORNER_LENGTH] : [CORNER_LENGTH / 2];
        var corners = reaches.SelectMany(reach => new[] { tail + reach, nose - reach });
        // Arch points go in first, then stations, then corner cuts: a later slice gives way to one
        // already there.
        var slices = axles.SelectMany(ArchOf).Select(point => (Z: point.X, Arch: point.Y)).ToList();
        foreach (float z in shape.Stations.Select(station => station.Z).Concat(corners))
        {
            // A plain slice here would have Arch 0 and pull the lower edge back down to the sill
            // in front of the wheel.
            bool isOverArch = axles.Any(axle => MathF.Abs(axle.Z - z) < axle.Radius + ARCH_GAP);
            if (!isOverArch && slices.All(slice => MathF.Abs(slice.Z - z) > SAME_STATION))
                slices.Add((z, 0));
        }

        return slices.OrderBy(slice => slice.Z);
    }

    /// <summary>The (z, y) edge of an arch, from the sill behind the wheel to the sill ahead of it.</summary>
    private Vector2[] ArchOf(Axle axle)
    {
        // The circle is centred on the hub, one wheel radius above the road. A wheel of radius
        // 0.35 gets an arch of 0.4, which at 101 degrees reaches y = 0.743. Falling angles make z
        // rise.
        float radius = axle.Radius + ARCH_GAP;
        float[] degrees = isDetailed ? [166, 144, 122, 101, 79, 58, 36, 14] : [150, 111, 69, 30];
        var curve = degrees.Select(angle => float.SinCos(angle * MathUtil.DEG_TO_RAD))
            .Select(turn => new Vector2(axle.Z + radius * turn.Cos, axle.Radius + radius * turn.Sin));
        return [AtSill(axle.Z - radius - 0.01f), .. curve, AtSill(axle.Z + radius + 0.01f)];

        Vector2 AtSill(float z) => new(z, shape.At(z).Sill);
    }

    /// <summary>Up the right flank, then in across the deck.</summary>
    private Vector3[] Ring((float Z, float Arch) slice)
    {
        var station = shape.At(slice.Z);
        var flank = levels.Select(level =>
        {
            // Levels below the arch collapse on to its edge, so rings keep the same number of
            // points and can be joined. With sill 0.25, belt 0.85 and arch 0.7, the four lowest
            // detailed levels land on 0.7 while the waist stays at 0.73.
            float y = MathF.Max(float.Lerp(station.Sill, station.Belt, level.Height), slice.Arch);
            return SetBack(new Vector3(FlankX(slice.Z, y), y, slice.Z), level.SetBack);
        });
        float edge = HalfWidth(slice.Z) - shape.Shoulder;
        return [.. flank, Deck(1, 0), Deck(MIDDLE_COLUMN, 0.8f), Deck(0, 1)];

        Vector3 Deck(float across, float rise) =>
            SetBack(new Vector3(edge * across, station.Belt + station.Crown * rise, slice.Z), end => end.Brow);
    }

    /// <summary>The face that closes an end, as columns from the middle out to the last ring.</summary>
    private IEnumerable<Vector3[]> EndColumns(Vector3[] ring, float z)
    {
        // The three columns have equal lengths, one point per level plus one on the deck, and
        // share their outer and top points with the ring, so the end closes without a gap.
        yield return [.. Column(0), ring[^1]];
        yield return [.. Column(MIDDLE_COLUMN), ring[^2]];
        yield return ring[..^2];

        IEnumerable<Vector3> Column(float across) =>
            levels.Select((level, i) => SetBack(new Vector3(ring[i].X * across, ring[i].Y, z), level.SetBack));
    }

    /// <summary>Squeezes an overhang to the form of its end; from the nearest arch inwards nothing moves.</summary>
    private Vector3 SetBack(Vector3 point, Func<EndShape, float> depthOf)
    {
        // Runs from 0 at the outer edge of the rearmost arch to 1 at the tail, so arches keep
        // their round form; the next line does the same for the nose.
        float behind = MathUtil.InverseLerp(axles[0].Z - axles[0].Radius - ARCH_GAP, tail, point.Z);
        float ahead = MathUtil.InverseLerp(axles[^1].Z + axles[^1].Radius + ARCH_GAP, nose, point.Z);
        float across = point.X / shape.At(point.Z).HalfWidth;
        return point with { Z = point.Z + behind * Depth(shape.Tail) - ahead * Depth(shape.Nose) };

        // Bow grows with the square of the distance from the middle: a brow of 0.1 with a bow of
        // 0.06 gives 0.115 halfway out and 0.16 at the full width.
        float Depth(EndShape end) => depthOf(end) + end.Bow * across * across;
    }

    private float HalfWidth(float z)
    {
        // Squaring rounds the corner as seen from above: with a Corner of 0.1 the body is 0.1
        // narrower at the very end, but 0.025 narrower 0.11 m further in.
        float intoCorner = 1 - MathUtil.Clamp01(MathF.Min(z - tail, nose - z) / CORNER_LENGTH);
        return shape.At(z).HalfWidth - shape.Corner * intoCorner * intoCorner;
    }

    private float FlankX(float z, float y)
    {
        var station = shape.At(z);
        float height = MathUtil.InverseLerp(station.Sill, station.Belt, y);
        var below = levels.Last(level => level.Height <= height);
        // Above the top level the flank leans on to the deck's edge, reached at height 1 with the
        // full Shoulder as inset. Between levels the inset is blended: detailed height 0.65 lies
        // midway from 0.008 to 0.012, giving 0.01.
        var above = levels.FirstOrDefault(level => level.Height > height, below with { Height = 1, Inset = shape.Shoulder });
        return HalfWidth(z) - float.Lerp(below.Inset, above.Inset, MathUtil.InverseLerp(below.Height, above.Height, height));
    }

    /// <summary>
    /// Point 0 is the strip above the lower edge; AddArchLip passes 0 too, so the lips match it.
    /// </summary>
    private Surface SurfaceOf(int point) => shape.HasCladding && point == 0 ? Surfaces.Plastic : Surfaces.Paint;

    private Color ShadeTowardsGround(Vertex corner)
    {
        var station = shape.At(corner.Position.Z);
        // Full brightness starts 0.15 below the belt; midway between there and the sill the factor
        // is 0.86.
        float light = float.Lerp(0.72f, 1, MathUtil.InverseLerp(station.Sill, station.Belt - 0.15f, corner.Position.Y));
        return new Surface(corner.Color).Shade(light).Color;
    }

    /// <summary>A floor that also roofs the wheel wells, and a wall in each well so that no daylight shows through.</summary>
    private void AddUnderside(MeshBuilder body, Vector3[][] rings)
    {
        // Over a wheel ring[0] has been lifted to the arch, which is how the floor becomes the
        // well's roof.
        Shell.Sheet(body, [.. rings.Select(ring => new[] { ring[0] with { X = 0 }, ring[0] })], (_, _) => Surfaces.Black);
        foreach (var axle in axles)
        {
            // One tyre width in from the outer face is the inner face; the gap keeps the wall
            // clear of it.
            float behindTyre = axle.HalfTrack - axle.Width - ARCH_GAP;
            body.Face(Surfaces.Black, [.. ArchOf(axle).Select(point => new Vector3(behindTyre, point.Y, point.X))]);
        }
    }

    private void AddArchLip(MeshBuilder body, Axle axle)
    {
        var hub = new Vector2(axle.Z, axle.Radius);
        var arch = ArchOf(axle);
        var rows = arch.Select((point, i) =>
        {
            bool isAtSill = i == 0 || i == arch.Length - 1;
            // The arch's ends sit on the sill, off the circle, so there the lip widens level along
            // the body instead of away from the hub.
            var outwards = isAtSill ? new Vector2(MathF.Sign(point.X - axle.Z), 0) : Vector2.Normalize(point - hub);
            float lipX = (point.Y < axle.Radius ? FlankX(point.X, point.Y) : HalfWidth(point.X)) + shape.Flare;
            Vector2 ridge = point + outwards * LIP_WIDTH * 0.55f, foot = point + outwards * LIP_WIDTH * 1.4f;
            // Keeps the lip's foot on the flank when a tall arch comes close to the deck.
            foot.Y = MathF.Min(foot.Y, shape.At(foot.X).Belt - 0.005f);
            // From inside the arch edge out to the lip, across its ridge, and back to just under
            // the flank, so that no slit shows.
            Vector3[] row =
            [
                At(FlankX(point.X, point.Y) - 0.01f, point), At(lipX, point), At(lipX, ridge),
                At(FlankX(foot.X, foot.Y) - 0.004f, foot),
            ];
            return isDetailed ? row : [row[1], row[3]];
        });

        using var smooth = body.Smooth(35);
        using var shaded = body.Tinted(ShadeTowardsGround);
        Shell.Sheet(body, [.. rows], (_, point) => isDetailed && point == 0 ? Surfaces.Black : SurfaceOf(0));

        static Vector3 At(float x, Vector2 point) => new(x, point.Y, point.X);
    }

    private bool IsInBed(float z) => shape.Bed is { } bed && z > bed.Rear && z < bed.Front;

    /// <summary>
    /// Points from levels.Length on belong to the deck. Both rings of a strip must lie inside the
    /// bed, so the hole starts and ends at rings, matching the rim given to AddBed.
    /// </summary>
    private bool IsBedOpening(Vector3[][] rings, int ring, int point) =>
        point >= levels.Length && IsInBed(rings[ring][^1].Z) && IsInBed(rings[ring + 1][^1].Z);

    private static void AddBed(MeshBuilder body, Vector3[] rim, float floor)
    {
        // The rim needs at least one point. Adding the middle line at both ends closes the bed's
        // rear and front walls.
        Vector3[] wall = [rim[0] with { X = 0 }, .. rim, rim[^1] with { X = 0 }];
        Shell.Sheet(body, [.. wall.Select(top => new[] { top, top with { Y = floor } })], (_, _) => Surfaces.Plastic);
        // Taken in reverse so that the floor faces up.
        body.Polygon(Surfaces.Plastic.Shade(0.8f), [.. Enumerable.Reverse(wall).Select(top => top with { Y = floor })]);
    }

    /// <summary>A line along the flank: its share of the way from sill to belt, and how far it lies in from the widest.</summary>
    private readonly record struct Level(float Height, float Inset, Func<EndShape, float> SetBack);
}

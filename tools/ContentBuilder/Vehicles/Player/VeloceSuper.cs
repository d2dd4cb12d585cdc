/*
 * Describes a low player car as numbers: z runs from the tail (negative) to the nose (positive), y
 * is height, and x is measured from the centre line. Model adds the body and the cabin first,
 * since the shells they return are the surfaces that the later patches, seams and lamps are laid
 * on. Outlines are read in the plane of their surface: (z, y) on a side, (x, y) on the front and
 * rear, (x, z) on top. These coordinates are absolute, so a change to Body or Cabin means checking
 * them as well.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Player;

/// <summary>A mid-engined wedge: low, wide, a black canopy and a wing as broad as the car.</summary>
internal sealed class VeloceSuper : PlayerDesign
{
    public override string Id => "car.veloce.super";
    public override float Mass => 1350;
    public override float EnginePitch => 1.24f;
    public override Vector3 Eye => new(0, 1.06f, 0.8f);
    public override float Roll => 0.1f;
    protected override WheelStyle Wheels =>
        new(Surface.Rgb(0x8A909C, METAL), Spokes: 5, RimShare: 0.8f, SpokeWidth: 0.26f) { Lip = Chrome };
    protected override Axle[] Axles => [new(-1.38f, 0.365f, 0.37f, 1.04f), new(1.3f, 0.335f, 0.28f, 1)];

    private static BodyShape Body => new()
    {
        Stations =
        [
            new(-2.28f, 0.97f, 0.22f, 0.89f, -0.02f),
            new(-1.82f, 1.03f, 0.15f, 0.93f, -0.03f),
            new(-1.2f, 1.04f, 0.12f, 0.94f, -0.03f),
            new(-0.3f, 0.97f, 0.12f, 0.82f, 0),
            new(0.6f, 0.96f, 0.12f, 0.77f, 0),
            new(1.3f, 1, 0.12f, 0.81f, -0.08f),
            new(1.72f, 0.98f, 0.12f, 0.7f, -0.07f),
            new(2.28f, 0.9f, 0.13f, 0.43f, 0),
        ],
        Tail = new(Chin: 0.14f, Step: 0.03f, Brow: 0, Bow: 0.12f),
        Nose = new(Chin: 0.04f, Step: 0.01f, Brow: 0.02f, Bow: 0.32f),
        Corner = 0.07f,
        Shoulder = 0.15f,
        Flare = 0.006f,
    };

    /// <summary>
    /// Both ends of the roofline sink into the body so that no gap shows: the rear one is at 0.87
    /// where the body's top lies between 0.89 and 0.93. No RearWindow is set, as AddEngineCover
    /// glazes that slope.
    /// </summary>
    private static CabinShape Cabin => new()
    {
        Roofline = [(-1.95f, 0.87f), (-0.62f, 1.13f), (-0.15f, 1.16f), (0.28f, 1.11f), (1.36f, 0.71f)],
        HalfWidth = 0.8f,
        Lean = 0.56f,
        Wrap = 0.3f,
        Pillars = [(-0.72f, -0.45f)],
        Windscreen = (0.77f, 1.06f),
        MirrorSize = new(0.2f, 0.08f),
        Frame = Carbon,
        Roof = Paint,
    };

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(Body);
        var cabin = car.AddCabin(Cabin);
        body.Side.Patch(Of((-0.9f, 0.3f), (-0.45f, 0.3f), (0.1f, 0.62f), (-0.88f, 0.76f)), Black);
        body.Side.Patch(Rect(-0.94f, 0.11f, 0.9f, 0.21f), Carbon, raise: 0.04f);
        body.Side.Seam((-0.3f, 0.22f), (0.62f, 0.22f), (0.78f, 0.8f));
        AddEngineCover(cabin);
        car.AddBlade(0.98f, Carbon, (-2.38f, 1.22f), (-2.36f, 1.19f), (-2.04f, 1.14f), (-2.02f, 1.17f));
        car.AddFins(0.52f, 0.03f, Carbon, (-2.06f, 0.85f), (-1.86f, 0.85f), (-2.1f, 1.16f), (-2.22f, 1.17f));
        car.AddFins(0.99f, 0.025f, Paint, (-2.36f, 1.27f), (-2.28f, 1.08f), (-1.98f, 1.08f), (-1.94f, 1.17f));

        body.Rear.Patch(Of((-0.62f, 0.52f), (0.62f, 0.52f), (0.92f, 0.66f), (0.9f, 0.83f), (-0.9f, 0.83f), (-0.92f, 0.66f)), Black);
        car.TailLamps.Add(body.Rear, Of((0.26f, 0.795f), (0.3f, 0.745f), (0.88f, 0.745f), (0.87f, 0.795f)));
        car.TailLamps.Add(body.Rear, Of((0.8f, 0.745f), (0.68f, 0.62f), (0.76f, 0.62f), (0.88f, 0.745f)));
        car.ReverseLamps.Add(body.Rear, Rect(0.46f, 0.68f, 0.62f, 0.705f));
        body.Rear.Patch(Band(0.88f, 0.21f, 0.7f, 0.42f), Carbon, raise: 0.015f);
        car.AddExhausts(body.Rear, 0.65f, 0.066f, -0.15f, 0, 0.15f);
        car.AddPlate(body.Rear, 0.44f, "RAZOR");
        // The rear corners move forward as x grows, to follow the bowed tail: the lower one is at
        // z -2.232 for x = 0.28 and at -2.188 for x = 0.72.
        foreach (float x in new[] { 0.28f, 0.5f, 0.72f })
            car.AddFins(x, 0.022f, Plastic, (-2.26f + x * 0.1f, 0.18f), (-2.3f + x * 0.1f, 0.36f), (-1.85f, 0.18f));

        body.Front.Patch(Band(0.3f, 0.17f, 0.22f, 0.33f), Black);
        body.Front.Patch(Of((0.38f, 0.17f), (0.82f, 0.17f), (0.84f, 0.38f), (0.3f, 0.35f)), Black);
        body.Front.Patch(Band(0.92f, 0.12f, 0.16f), Carbon, raise: 0.06f);
        car.HeadLamps.AddHoused(body.Front, Of((0.46f, 0.455f), (0.76f, 0.47f), (0.82f, 0.62f), (0.68f, 0.55f)), rim: 0.012f);
        body.Top.Patch(Band(0.36f, 1.55f, 0.2f, 1.9f), Carbon);
    }

    private static void AddEngineCover(Shell cabin)
    {
        var glass = Band(0.46f, -1.78f, 0.4f, -0.72f).Rounded(0.05f);
        cabin.Top.Patch(glass, Glass);
        // Four slats result, at z -1.62, -1.4, -1.18 and -0.96, since the next, -0.74, fails the
        // test. Each reaches 0.5 to a side, wider than the glass at 0.46, so Within holds it to
        // the outline of the glass.
        for (float z = -1.62f; z < -0.9f; z += 0.22f)
            cabin.Top.Patch(Band(0.5f, z, z + 0.09f).Within(glass), Carbon, raise: 0.025f);
    }
}

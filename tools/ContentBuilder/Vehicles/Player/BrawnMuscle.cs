/*
 * Describes one player car as numbers and builds its model. Model hands the Body and Cabin tables
 * to the Coachwork, then decorates the faces of the two parts it gets back, so those parts have to
 * exist before a patch, lamp or plate can go on them. The result gathers in the Coachwork passed
 * in. The class declares no fields, and its shape properties build a new object at each read.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Player;

/// <summary>A long-nosed fastback with twin stripes, a ducktail and a blower through the bonnet.</summary>
internal sealed class BrawnMuscle : PlayerDesign
{
    public override string Id => "car.brawn.muscle";
    public override float Mass => 1650;
    public override float EnginePitch => 0.75f;
    public override Vector3 Eye => new(0, 1.58f, 0.55f);
    /// <summary>
    /// WheelStyle turns these shares into sizes: with the rear radius of 0.38 the rim is 0.38 *
    /// 0.66 = 0.2508, and half a spoke is about 0.04 wide before its taper.
    /// </summary>
    protected override WheelStyle Wheels => new(Steel, Spokes: 5, RimShare: 0.66f, SpokeWidth: 0.36f) { Lip = Chrome };
    protected override Axle[] Axles => [new(-1.32f, 0.38f, 0.36f, 1), new(1.48f, 0.35f, 0.27f, 0.96f)];

    /// <summary>
    /// Stations run from tail to nose, with z rising from -2.35 to 2.35. The half-width swells from
    /// 0.93 at the doors to 0.98 by the rear axle at z = -1.32, so an axle that moves needs its
    /// swell moved too.
    /// </summary>
    private static BodyShape Body => new()
    {
        Stations =
        [
            new(-2.35f, 0.93f, 0.36f, 0.97f, 0),
            new(-1.76f, 0.97f, 0.27f, 1, 0),
            new(-1.1f, 0.98f, 0.22f, 1.01f, 0),
            new(-0.55f, 0.93f, 0.2f, 0.92f, 0.02f),
            new(0.7f, 0.93f, 0.2f, 0.91f, 0.04f),
            new(1.9f, 0.94f, 0.22f, 0.88f, 0.04f),
            new(2.35f, 0.92f, 0.28f, 0.84f, 0.02f),
        ],
        Tail = new(Chin: 0.16f, Step: 0.04f, Brow: 0, Bow: 0.03f),
        Nose = new(Chin: 0.16f, Step: 0.03f, Brow: 0, Bow: 0.09f),
        Corner = 0.05f,
        Shoulder = 0.11f,
        Flare = 0.03f,
    };

    private static CabinShape Cabin => new()
    {
        Roofline = [(-1.98f, 0.98f), (-0.95f, 1.32f), (-0.5f, 1.37f), (0.02f, 1.34f), (0.62f, 0.9f)],
        HalfWidth = 0.81f,
        Lean = 0.36f,
        Wrap = 0.12f,
        Pillars = [(-1.12f, -0.78f), (-0.68f, -0.62f)],
        Windscreen = (0.96f, 1.27f),
        RearWindow = (1.05f, 1.265f),
        MirrorSize = new(0.14f, 0.09f),
    };

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(Body);
        var cabin = car.AddCabin(Cabin);
        body.AddDoors(0.3f, 0.92f, -0.66f, 0.55f);
        body.Top.Patch(Rect(0.05f, -2.35f, 0.27f, 2.35f), Carbon);
        // The x range matches the stripe on the body, 0.05 to 0.27, so that the two line up;
        // change both together.
        cabin.Top.Patch(Rect(0.05f, -1, 0.27f, 0.06f), Carbon);
        car.AddBlade(0.82f, Carbon, (-2.42f, 1.1f), (-2.33f, 0.97f), (-2.12f, 0.98f), (-2.39f, 1.11f));
        // The side pipe has to fit between the tyres: the rear one ends at -1.32 + 0.38 = -0.94
        // and the front one starts at 1.48 - 0.35 = 1.13, while the pipe runs from -0.7 to 0.98.
        car.AddTubes(0.042f, Chrome, new(0.9f, 0.24f, 0.98f), new(0.97f, 0.21f, 0.85f), new(0.97f, 0.21f, -0.7f));
        AddBlower(car);

        body.Rear.Patch(Band(0.84f, 0.69f, 0.93f).Rounded(0.03f), Black);
        foreach (float x in new[] { 0.47f, 0.7f })
        {
            // The lamp's radius of 0.084 on a disc of 0.102 leaves a chrome ring of 0.018. The
            // centres are 0.23 apart, which keeps 0.026 between neighbouring rings.
            body.Rear.Patch(Disc(x, 0.81f, 0.102f), Chrome, raise: 0.01f);
            car.TailLamps.Add(body.Rear, Disc(x, 0.81f, 0.084f));
        }

        body.Rear.Patch(Of((0, 0.75f), (0.16f, 0.87f), (0.08f, 0.87f), (0, 0.81f)), Chrome);
        body.Rear.Patch(Band(0.95f, 0.58f, 0.665f), Chrome, raise: 0.045f);
        car.ReverseLamps.Add(body.Rear, Rect(0.3f, 0.5f, 0.42f, 0.55f));
        car.AddPlate(body.Rear, 0.51f, "V8 RUN");
        car.AddExhausts(body.Rear, 0.41f, 0.052f, -0.66f, -0.54f, 0.54f, 0.66f);

        body.Front.Patch(Band(0.85f, 0.58f, 0.81f).Rounded(0.03f), Chrome, raise: 0.008f);
        body.Front.Patch(Band(0.83f, 0.595f, 0.795f).Rounded(0.03f), Black);
        body.Front.Slats(Band(0.42f, 0.595f, 0.795f), 3, 0.012f, Steel);
        // Both lamps fit the black panel, whose height runs from 0.595 to 0.795. The inner one
        // starts at 0.52 - 0.072 = 0.448, just clear of the slats that end at 0.42.
        car.HeadLamps.Add(body.Front, Disc(0.71f, 0.695f, 0.082f), raise: 0.01f);
        car.HeadLamps.Add(body.Front, Disc(0.52f, 0.695f, 0.072f), raise: 0.01f);
        body.Front.Patch(Band(0.94f, 0.485f, 0.555f), Chrome, raise: 0.04f);
        body.Front.Patch(Band(0.5f, 0.33f, 0.44f), Black);
        body.Front.Patch(Rect(0.58f, 0.37f, 0.76f, 0.43f), Amber);
        car.AddBlade(0.76f, Black, (1.98f, 0.33f), (1.96f, 0.22f), (2.2f, 0.22f), (2.1f, 0.33f));
    }

    private static void AddBlower(Coachwork car)
    {
        // The box is centred on y = 0.96, so its top is at 1.03 and overlaps the scoop, which
        // starts at 1.01; no gap shows between them.
        car.Mesh.BevelledBox(new(0, 0.96f, 1.35f), new(0.36f, 0.14f, 0.5f), 0.035f, Steel);
        var scoop = Shell.Pod(
            car.Mesh, Chrome, (1.12f, 0.12f, 1.01f, 1.06f), (1.3f, 0.21f, 1.01f, 1.14f), (1.62f, 0.23f, 1.01f, 1.15f));
        scoop.Front.Patch(Disc(0, 1.075f, 0.045f, 8), Reflector);
        scoop.Front.Patch(Disc(0.12f, 1.075f, 0.045f, 8), Reflector);
    }
}

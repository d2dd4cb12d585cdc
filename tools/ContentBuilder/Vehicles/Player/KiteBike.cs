/*
 * Builds a motorbike out of separate overlapping pods, tubes and beams, with no body or cabin
 * table. Model adds the hull by hand, then lets three helpers add fairing, tail and running gear
 * before it fills in tank, seat, screen and bars. The helpers share nothing but the Coachwork, so
 * what joins their parts is matching coordinates. Pod sections are listed from rear to front, each
 * as z, half-width, bottom and top.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Player;

/// <summary>A faired sports bike with a high tail and twin silencers.</summary>
internal sealed class KiteBike : PlayerDesign
{
    public override string Id => "car.kite.bike";
    public override float Mass => 220;
    public override float EnginePitch => 1.35f;
    public override Vector3 Eye => new(0, 1.39f, 0.14f);
    public override float Roll => -2.1f;
    public override bool HasRider => true;
    protected override WheelStyle Wheels => new(Chrome, Spokes: 5, RimShare: 0.72f, SpokeWidth: 0.16f) { Lip = Amber };
    protected override Axle[] Axles => [new(-0.74f, 0.34f, 0.24f, 0.12f), new(0.76f, 0.33f, 0.15f, 0.075f)];

    protected override void Model(Coachwork bike)
    {
        // The hull's length follows the tyres: -0.74 - 0.34 = -1.08 at the back and 0.76 + 0.33 =
        // 1.09 at the front. Change it along with the axles.
        bike.Hulls.Add(new Block(0.3f, 0.18f, 1, -1.08f, 1.09f));
        AddFairing(bike);
        AddTail(bike);
        AddRunningGear(bike);

        Shell.Pod(
            bike.Mesh, Paint, (-0.2f, 0.1f, 0.74f, 0.88f), (-0.06f, 0.17f, 0.72f, 1.02f), (0.2f, 0.21f, 0.72f, 1.05f),
            (0.42f, 0.14f, 0.74f, 0.98f));
        Shell.Pod(bike.Mesh, Black, (-0.62f, 0.15f, 0.8f, 0.93f), (-0.45f, 0.17f, 0.74f, 0.87f), (-0.16f, 0.12f, 0.72f, 0.86f));
        Shell.Pod(bike.Mesh, Glass, (0.5f, 0.13f, 1, 1.22f), (0.66f, 0.15f, 0.96f, 1.15f), (0.86f, 0.08f, 0.92f, 0.99f));
        bike.AddTubes(0.018f, Black, new(0, 1, 0.47f), new(0.36f, 1.03f, 0.41f));
        bike.AddMirrors(new(0.2f, 1.07f, 0.64f), new(0.13f, 0.07f));
    }

    private static void AddFairing(Coachwork bike)
    {
        var nose = Shell.Pod(
            bike.Mesh, Paint, (0.42f, 0.27f, 0.72f, 0.96f), (0.72f, 0.24f, 0.72f, 1.03f), (0.94f, 0.15f, 0.75f, 0.94f),
            (1.06f, 0.04f, 0.78f, 0.83f));
        // The outline reaches x = 0.2 and y = 0.92, well beyond the nose's last section, so the
        // lamp spreads over the wider sections behind the tip.
        bike.HeadLamps.AddHoused(nose.Front, Of((0.035f, 0.79f), (0.17f, 0.82f), (0.2f, 0.92f), (0.06f, 0.87f)), rim: 0.01f);
        var flank = Shell.Pod(
            bike.Mesh, Paint, (-0.3f, 0.12f, 0.17f, 0.3f), (0.05f, 0.22f, 0.16f, 0.56f), (0.3f, 0.27f, 0.18f, 0.9f),
            (0.4f, 0.27f, 0.3f, 0.92f), (0.6f, 0.24f, 0.66f, 0.9f));
        flank.Side.Patch(Of((-0.2f, 0.2f), (0.1f, 0.2f), (0.44f, 0.5f), (0.48f, 0.64f)), Ivory);
        flank.Side.Patch(Of((0.2f, 0.56f), (0.42f, 0.7f), (0.3f, 0.76f)), Black);
        Shell.Pod(bike.Mesh, Paint, (0.56f, 0.09f, 0.58f, 0.64f), (0.76f, 0.1f, 0.6f, 0.71f), (1, 0.07f, 0.58f, 0.63f));
    }

    private static void AddTail(Coachwork bike)
    {
        var tail = Shell.Pod(
            bike.Mesh, Paint, (-1.06f, 0.11f, 0.94f, 1.06f), (-0.82f, 0.18f, 0.84f, 1.05f), (-0.6f, 0.19f, 0.74f, 0.99f),
            (-0.5f, 0.18f, 0.7f, 0.84f), (-0.2f, 0.14f, 0.6f, 0.76f));
        bike.TailLamps.Add(tail.Rear, Band(0.07f, 0.93f, 0.15f, 1.035f), raise: 0.008f);
        // This beam is the bracket for the plate below; its lower end at y = 0.78 and z = -1.1
        // meets the plate's placement, so move the two together.
        bike.Mesh.Beam(new(0, 0.93f, -0.95f), new(0, 0.78f, -1.1f), 0.14f, 0.03f, Black);
        bike.AddBlocks(new(0.115f, 0.86f, -1.03f), new(0.09f, 0.035f, 0.04f), Amber);
        // The plate is tilted 18 degrees about x and halved in width. The scope ends with the
        // block, so later parts are not tilted or shrunk.
        using (bike.Mesh.At(new(0, 0.76f, -1.12f), rotation: new(18, 0, 0), scale: new(0.5f, 0.9f, 0.5f)))
            NumberPlate.AddTo(bike.Mesh, "KITE");
    }

    private static void AddRunningGear(Coachwork bike)
    {
        bike.Mesh.BevelledBox(new(0, 0.5f, -0.02f), new(0.34f, 0.44f, 0.56f), 0.06f, Plastic);
        // The fork starts at the front axle, height 0.33 and z = 0.76. Its inner side is at 0.11 -
        // 0.03 = 0.08, just outside the tyre's half-width of 0.075.
        bike.AddTubes(0.03f, Amber, new(0.11f, 0.33f, 0.76f), new(0.11f, 0.98f, 0.48f));
        // The last point shares x = 0.23 with the silencers added below, which continue the pipe
        // backwards.
        bike.AddTubes(0.03f, Steel, new(0.14f, 0.24f, -0.2f), new(0.23f, 0.36f, -0.5f), new(0.23f, 0.56f, -0.76f));
        // Parts in this block are given for one side and mirrored to the other.
        using (bike.Mesh.Mirrored())
        {
            bike.Mesh.Beam(new(0.15f, 0.46f, -0.2f), new(0.15f, 0.34f, -0.78f), 0.04f, 0.1f, Alloy);
            bike.Mesh.Beam(new(0.18f, 0.44f, -0.24f), new(0.19f, 0.76f, 0.1f), 0.04f, 0.12f, Alloy);
            bike.Mesh.Cylinder(new(0.07f, 0.33f, 0.76f), new(0.085f, 0.33f, 0.76f), 0.12f, 12, Steel);
        }

        // The silencers are written out for both sides, so they stay outside the mirrored block.
        bike.AddExhaust(new(-0.23f, 0.58f, -0.98f), 0.062f);
        bike.AddExhaust(new(0.23f, 0.58f, -0.98f), 0.062f);
    }
}

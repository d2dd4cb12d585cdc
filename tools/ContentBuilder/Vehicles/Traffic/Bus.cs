/*
 * Models a bus as a plain lower body with a tall glazed cabin on it, then dresses both in paint,
 * lamps and a roof unit. The two shells meet near y 1.4, so details below that go on body and
 * those above it on cabin.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>A town bus with a white top.</summary>
internal sealed class Bus : TrafficDesign
{
    public override string Id => "traffic.bus";
    public override float Mass => 11000;
    public override float SpawnWeight => 0.5f;
    public override float Speed => 17;
    protected override WheelStyle Wheels => TruckFittings.Wheels;
    protected override Axle[] Axles => [TruckFittings.TwinAxle(-2.4f), TruckFittings.SteeredAxle(2.8f)];

    protected override void Model(Coachwork bus)
    {
        var flat = new EndShape(Chin: 0.05f, Step: 0.02f, Brow: 0.03f, Bow: 0.05f);
        var body = bus.AddBody(new BodyShape
        {
            Stations = [new(-4.6f, 1.17f, 0.36f, 1.42f, 0), new(4.6f, 1.17f, 0.3f, 1.42f, 0)],
            Tail = flat,
            Nose = flat,
            Corner = 0.05f,
            Shoulder = 0.03f,
            Flare = 0.01f,
        });
        // The roofline starts and ends at 1.4, under the body's top of 1.42, to close the join.
        // Each pillar repeats one z for both of its values, which makes it upright.
        var cabin = bus.AddCabin(new CabinShape
        {
            Roofline = [(-4.57f, 1.4f), (-4.48f, 2.8f), (-4.2f, 2.95f), (4.05f, 2.95f), (4.38f, 2.8f), (4.57f, 1.4f)],
            HalfWidth = 1.14f,
            Lean = 0.04f,
            Wrap = 0.07f,
            RoofDepth = 0.34f,
            Pillars = [.. new[] { -4.1f, -2.9f, -1.6f, -0.3f, 1, 2.3f, 3.4f }.Select(z => (z, z))],
            Windscreen = (1.46f, 2.42f),
            RearWindow = (1.72f, 2.42f),
            MirrorSize = new(0.14f, 0.4f),
            MirrorSetBack = 0.1f,
            Frame = Ivory,
        });
        // Both ends get the same destination blind. It starts at 2.48 to clear the glass, which
        // stops at 2.42, and the amber goes on second because it lies within the black.
        foreach (var end in new[] { cabin.Front, cabin.Rear })
        {
            end.Patch(Band(0.7f, 2.48f, 2.7f), Black);
            end.Patch(Band(0.5f, 2.55f, 2.63f), Amber);
        }

        // The base at 2.9 is below the roof's 2.95, so the unit has no gap beneath it.
        Shell.Box(bus.Mesh, new Block(0.7f, 2.9f, 3.15f, -3.2f, -1.2f), bevel: 0.08f, Paint);
        body.Side.Patch(Rect(-4.6f, 1.16f, 4.6f, 1.26f), Ivory);
        body.Rear.Slats(Band(0.6f, 0.92f, 1.36f), 3, 0.06f, Black);
        bus.AddTail(body, 0.62f, Rect(0.8f, 0.74f, 1.09f, 1.28f));
        bus.AddFace(body, 0.58f, Rect(0.66f, 0.74f, 1.06f, 0.94f));
    }
}

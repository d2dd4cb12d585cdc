/*
 * Models a long car with a roof box, working upwards from body to cabin to load and then adding
 * trim, tail and face. The roof box and its bars are placed by absolute height, so they must be
 * moved by hand if the roofline changes.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>A long, square estate car with a box on its roof.</summary>
internal sealed class Estate : TrafficDesign
{
    public override string Id => "traffic.estate";
    public override float Mass => 1500;
    public override float SpawnWeight => 1;
    public override float Speed => 20;
    protected override WheelStyle Wheels => TrafficFittings.Wheels with { Spokes = 6 };
    protected override Axle[] Axles => [new(-1.3f, 0.325f, 0.23f, 0.9f), new(1.45f, 0.325f, 0.23f, 0.9f)];

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(new BodyShape
        {
            Stations =
            [
                new(-2.3f, 0.88f, 0.27f, 0.93f, 0),
                new(1.06f, 0.88f, 0.2f, 0.9f, 0.04f),
                new(2.3f, 0.87f, 0.22f, 0.8f, 0.03f),
            ],
            Tail = new(Chin: 0.08f, Step: 0.05f, Brow: 0.07f, Bow: 0.03f),
            Corner = 0.06f,
            Shoulder = 0.07f,
        });
        car.AddCabin(new CabinShape
        {
            Roofline = [(-2.22f, 0.91f), (-1.98f, 1.44f), (0.4f, 1.44f), (1.08f, 0.89f)],
            HalfWidth = 0.8f,
            Lean = 0.24f,
            Pillars = [(-1.98f, -1.82f), (-1.1f, -1.08f), (-0.15f, -0.2f)],
            Windscreen = (0.95f, 1.36f),
            RearWindow = (0.99f, 1.35f),
        });
        // Each section gives z, half width, bottom and top. The pod's lowest points, at 1.5, are
        // where the two bars below meet it.
        Shell.Pod(
            car.Mesh, Chrome, (-1.7f, 0.32f, 1.52f, 1.7f), (-1.4f, 0.42f, 1.5f, 1.78f), (-0.3f, 0.4f, 1.5f, 1.74f),
            (0.15f, 0.24f, 1.52f, 1.58f));
        // The bars start at 1.42, slightly inside the roof at 1.44, and end at 1.5 to touch the
        // pod.
        car.AddBlock(new Block(0.62f, 1.42f, 1.5f, -1.4f, -1.33f), Black);
        car.AddBlock(new Block(0.62f, 1.42f, 1.5f, -0.35f, -0.28f), Black);
        // The strip fits between the wheels: the rear tyre ends at -1.3 + 0.325 = -0.975 and the
        // strip starts at -0.87, about 0.1 clear.
        body.Side.Patch(Rect(-0.87f, 0.43f, 1.02f, 0.49f), Plastic);
        car.AddTail(body, 0.52f, Rect(0.6f, 0.6f, 0.85f, 0.89f));
        car.AddFace(body, 0.44f, Rect(0.46f, 0.57f, 0.82f, 0.73f));
    }
}

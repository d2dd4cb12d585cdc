/*
 * Models a small open-style car, its soft top being an ordinary cabin shell with a dark frame.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>A low two-seater with a black soft top.</summary>
internal sealed class Runabout : TrafficDesign
{
    public override string Id => "traffic.runabout";
    public override float Mass => 1100;
    public override float SpawnWeight => 0.5f;
    public override float Speed => 23;
    protected override WheelStyle Wheels => TrafficFittings.Wheels with { RimShare = 0.72f };
    protected override Axle[] Axles => [new(-1.16f, 0.32f, 0.25f, 0.89f), new(1.2f, 0.32f, 0.25f, 0.89f)];

    protected override void Model(Coachwork car)
    {
        // Four stations are used so that the ends can narrow: the half width falls from 0.88 to
        // 0.84 at the tail and from 0.87 to 0.82 at the nose, while the middle stays nearly
        // straight.
        var body = car.AddBody(new BodyShape
        {
            Stations =
            [
                new(-2, 0.84f, 0.24f, 0.82f, 0.03f), new(-1.3f, 0.88f, 0.17f, 0.88f, 0.02f),
                new(1.4f, 0.87f, 0.17f, 0.8f, 0.03f), new(2, 0.82f, 0.18f, 0.64f, 0.03f),
            ],
            Tail = new(Chin: 0.1f, Step: 0.03f, Brow: 0.1f, Bow: 0.12f),
            Nose = new(Chin: 0.04f, Step: 0.02f, Brow: 0.1f, Bow: 0.2f),
            Shoulder = 0.12f,
        });
        // The top's front edge only just meets the body: at z 0.62 the body's top is about 0.823
        // and the roofline ends at 0.82. Lowering the body or raising this point would open a gap
        // under the windscreen.
        car.AddCabin(new CabinShape
        {
            Roofline = [(-1.3f, 0.86f), (-0.85f, 1.24f), (-0.4f, 1.29f), (0, 1.25f), (0.62f, 0.82f)],
            HalfWidth = 0.75f,
            Lean = 0.36f,
            Pillars = [(-0.72f, -0.58f)],
            Windscreen = (0.89f, 1.19f),
            RearWindow = (0.96f, 1.16f),
            Frame = Plastic,
        });
        car.AddTail(body, 0.42f, Of((0.4f, 0.61f), (0.74f, 0.6f), (0.78f, 0.77f), (0.44f, 0.77f)));
        car.AddFace(body, 0.33f, Rect(0.42f, 0.46f, 0.72f, 0.6f));
    }
}

/*
 * Models a short city car from one body and one cabin, with the tail and face details added last
 * because they are laid on the finished body.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>A tall, stubby city car.</summary>
internal sealed class Compact : TrafficDesign
{
    public override string Id => "traffic.compact";
    public override float Mass => 950;
    public override float SpawnWeight => 1.5f;
    public override float Speed => 19;
    protected override WheelStyle Wheels => TrafficFittings.Wheels;
    protected override Axle[] Axles => [new(-1.12f, 0.3f, 0.21f, 0.84f), new(1.08f, 0.3f, 0.21f, 0.84f)];

    protected override void Model(Coachwork car)
    {
        // Stations run from tail to nose. Tail, Nose, Corner and Flare are not set here and so
        // keep the defaults of BodyShape.
        var body = car.AddBody(new BodyShape
        {
            Stations =
            [
                new(-1.75f, 0.82f, 0.24f, 0.98f, 0),
                new(0.72f, 0.82f, 0.2f, 0.92f, 0.04f),
                new(1.75f, 0.8f, 0.2f, 0.76f, 0.05f),
            ],
            Shoulder = 0.07f,
        });
        // The roofline's front end must stay under the bonnet: at z 1.12 the body's top is about
        // 0.858, between 0.92 and 0.76, and the roofline ends at 0.85.
        car.AddCabin(new CabinShape
        {
            Roofline = [(-1.64f, 0.96f), (-1.36f, 1.48f), (-0.5f, 1.54f), (0.25f, 1.47f), (1.12f, 0.85f)],
            HalfWidth = 0.74f,
            Lean = 0.22f,
            Pillars = [(-1.25f, -1.05f), (-0.3f, -0.35f)],
            Windscreen = (0.93f, 1.4f),
            RearWindow = (1.05f, 1.4f),
        });
        car.AddTail(body, 0.5f, Of((0.54f, 0.64f), (0.78f, 0.64f), (0.76f, 0.93f), (0.6f, 0.93f)));
        car.AddFace(body, 0.42f, Of((0.42f, 0.54f), (0.72f, 0.54f), (0.76f, 0.72f), (0.5f, 0.68f)));
    }
}

/*
 * Models a tall four-by-four and reuses its own road wheel as the spare. The tail is assembled
 * piece by piece here, with housed lamps and a plate, where the face comes from the common
 * AddFace.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>A high, boxy four-by-four with its spare wheel on the back door.</summary>
internal sealed class OffRoader : TrafficDesign
{
    public override string Id => "traffic.offroader";
    public override float Mass => 2000;
    public override float SpawnWeight => 1;
    public override float Speed => 20;
    protected override WheelStyle Wheels => TrafficFittings.Wheels with { RimShare = 0.58f };
    protected override Axle[] Axles => [new(-1.28f, 0.4f, 0.28f, 0.97f), new(1.36f, 0.4f, 0.28f, 0.97f)];

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(new BodyShape
        {
            Stations =
            [
                new(-2.15f, 0.93f, 0.38f, 1.17f, 0),
                new(0.9f, 0.93f, 0.32f, 1.15f, 0.03f),
                new(2.15f, 0.92f, 0.36f, 1.06f, 0.04f),
            ],
            Tail = new(Chin: 0.06f, Step: 0.04f, Brow: 0.05f, Bow: 0.02f),
            Nose = new(Chin: 0.08f, Step: 0.04f, Brow: 0.07f, Bow: 0.07f),
            Corner = 0.06f,
            Shoulder = 0.06f,
            Flare = 0.05f,
            HasCladding = true,
        });
        car.AddCabin(new CabinShape
        {
            Roofline = [(-2.09f, 1.15f), (-1.97f, 1.8f), (0.45f, 1.8f), (0.95f, 1.14f)],
            HalfWidth = 0.86f,
            Lean = 0.16f,
            Wrap = 0.08f,
            Pillars = [(-1.85f, -1.78f), (-1.05f, -1.05f), (-0.2f, -0.2f)],
            Windscreen = (1.21f, 1.7f),
            RearWindow = (1.27f, 1.69f),
            Roof = Ivory,
        });
        // The quarter turn about y points the wheel's axle along the car, so that it lies flat
        // against the back door. The scale is applied to the wheel's own axes: x thins it to 0.7,
        // while y and z match to keep it round, giving a radius of 0.4 * 0.88 = 0.352. The using
        // ends the placement here; without it the patches that follow would be turned too.
        using (car.Mesh.At(new(0, 1, -2.2f), rotation: new(0, 90, 0), scale: new(0.7f, 0.88f, 0.88f)))
            Wheels.AddTo(car.Mesh, Axles[0], isDetailed: false);
        body.Rear.Patch(Band(0.93f, 0, 0.68f), Plastic);
        car.TailLamps.AddHoused(body.Rear, Rect(0.64f, 0.78f, 0.89f, 1.1f));
        car.AddPlate(body.Rear, 0.54f);
        car.AddFace(body, 0.64f, Rect(0.54f, 0.77f, 0.84f, 0.98f));
    }
}

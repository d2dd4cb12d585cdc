/*
 * Models the saloon and lends its bodywork to Taxi, which derives from it. The modelling is
 * therefore in AddBodywork rather than in Model, and a change to the shape here alters both cars.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>The family car that makes up most of the traffic.</summary>
internal class Saloon : TrafficDesign
{
    public override string Id => "traffic.saloon";
    public override float Mass => 1350;
    public override float SpawnWeight => 2;
    public override float Speed => 21;
    protected override WheelStyle Wheels => TrafficFittings.Wheels;
    protected override Axle[] Axles => [new(-1.28f, 0.325f, 0.23f, 0.9f), new(1.36f, 0.325f, 0.23f, 0.9f)];

    protected override void Model(Coachwork car) => AddBodywork(car);

    /// <summary>
    /// Returns the body shell so that a derived design can lay more patches on it; Model above has
    /// no use for it. Taxi's band and roof sign are placed to fit these numbers.
    /// </summary>
    protected static Shell AddBodywork(Coachwork car)
    {
        var body = car.AddBody(new BodyShape
        {
            Stations =
            [
                new(-2.2f, 0.87f, 0.27f, 0.95f, 0.03f),
                new(0.98f, 0.88f, 0.2f, 0.9f, 0.05f),
                new(2.2f, 0.86f, 0.21f, 0.77f, 0.04f),
            ],
        });
        car.AddCabin(new CabinShape
        {
            Roofline = [(-1.58f, 0.93f), (-0.98f, 1.4f), (-0.35f, 1.45f), (0.3f, 1.4f), (1.02f, 0.89f)],
            HalfWidth = 0.785f,
            Pillars = [(-1.15f, -0.85f), (-0.2f, -0.26f)],
            Windscreen = (0.96f, 1.34f),
            RearWindow = (1.02f, 1.33f),
        });
        // The strip stops about 0.1 short of each tyre: the front one begins at 1.36 - 0.325 =
        // 1.035 and the strip ends at 0.93.
        body.Side.Patch(Rect(-0.85f, 0.43f, 0.93f, 0.49f), Plastic);
        car.AddTail(body, 0.52f, Of((0.42f, 0.69f), (0.83f, 0.69f), (0.83f, 0.88f), (0.36f, 0.88f)));
        car.AddFace(body, 0.42f, Rect(0.44f, 0.55f, 0.8f, 0.7f));
        return body;
    }
}

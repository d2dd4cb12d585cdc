/*
 * Builds a low coupe whose curves come from a denser body table, with trimmings fitted around the
 * wheels and the tail. Model adds body and cabin, then the sills, vents and wing, then the rear
 * and the front. Many of its numbers are tied to each other across calls: sills to the axles, wing
 * supports to the wing, lamps to one another. Nothing checks these ties in this class, so a change
 * to one number calls for a look at its partners.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Player;

/// <summary>A curvy grand tourer with a teardrop roof, wide hips and gold wheels.</summary>
internal sealed class VeloceCoupe : PlayerDesign
{
    public override string Id => "car.veloce.coupe";
    public override float Mass => 1300;
    public override float EnginePitch => 1.12f;
    public override Vector3 Eye => new(0, 1.16f, 0.62f);
    protected override WheelStyle Wheels => new(Surface.Rgb(0xF0C468, METAL), Spokes: 7, RimShare: 0.76f, SpokeWidth: 0.28f);
    protected override Axle[] Axles => [new(-1.24f, 0.35f, 0.31f, 0.965f), new(1.27f, 0.34f, 0.26f, 0.93f)];

    /// <summary>
    /// The hips follow the axles: the half-width peaks at 0.96 by the rear axle at z = -1.24,
    /// narrows to 0.89 at the doors, and rises to 0.92 at z = 1.27, exactly the front axle.
    /// </summary>
    private static BodyShape Body => new()
    {
        Stations =
        [
            new(-2.15f, 0.86f, 0.25f, 0.85f, 0.02f),
            new(-1.68f, 0.94f, 0.19f, 0.91f, 0.01f),
            new(-1.2f, 0.96f, 0.16f, 0.94f, 0),
            new(-0.4f, 0.89f, 0.16f, 0.85f, 0.02f),
            new(0.5f, 0.89f, 0.16f, 0.84f, 0.02f),
            new(1.27f, 0.92f, 0.16f, 0.85f, -0.03f),
            new(1.7f, 0.9f, 0.16f, 0.77f, -0.03f),
            new(2.15f, 0.82f, 0.17f, 0.56f, 0.02f),
        ],
        Tail = new(Chin: 0.1f, Step: 0.03f, Brow: 0.1f, Bow: 0.16f),
        Nose = new(Chin: 0.02f, Step: 0.01f, Brow: 0.08f, Bow: 0.28f),
        Corner = 0.12f,
        Shoulder = 0.14f,
        Flare = 0.012f,
    };

    private static CabinShape Cabin => new()
    {
        Roofline = [(-1.85f, 0.87f), (-1.25f, 1.13f), (-0.75f, 1.26f), (-0.35f, 1.29f), (0.04f, 1.24f), (0.88f, 0.81f)],
        HalfWidth = 0.75f,
        Lean = 0.42f,
        Wrap = 0.22f,
        Pillars = [(-1.15f, -0.9f), (-0.62f, -0.62f)],
        Windscreen = (0.87f, 1.18f),
        RearWindow = (0.98f, 1.2f),
        MirrorSize = new(0.17f, 0.09f),
    };

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(Body);
        car.AddCabin(Cabin);
        body.AddDoors(0.27f, 0.85f, -0.6f, 0.55f);
        // The sill keeps 0.07 from both tyres: the rear one ends at -1.24 + 0.35 = -0.89 and the
        // front one starts at 1.27 - 0.34 = 0.93.
        body.Side.Patch(Rect(-0.82f, 0.15f, 0.86f, 0.24f), Carbon, raise: 0.03f);
        // The vent fills the space between the door's front edge at 0.55 and the front tyre at
        // 0.93.
        body.Side.Patch(Of((0.62f, 0.48f), (0.7f, 0.48f), (0.8f, 0.7f), (0.64f, 0.7f)), Black);
        car.AddBlade(0.72f, Paint, (-2.12f, 1.03f), (-2.1f, 1), (-1.88f, 0.97f), (-1.86f, 0.995f));
        // These fins carry the wing: their feet at 0.85 are sunk in the tail, and their tops at
        // 0.98 and 0.99 meet its underside, which slopes from 1 to 0.97.
        car.AddFins(0.42f, 0.03f, Carbon, (-1.98f, 0.85f), (-1.86f, 0.85f), (-1.92f, 0.98f), (-2.02f, 0.99f));

        body.Rear.Patch(Band(0.72f, 0.24f, 0.52f, 0.48f), Carbon, raise: 0.012f);
        body.Rear.Patch(Band(0.8f, 0.635f, 0.84f, 0.81f).Rounded(0.05f), Black);
        car.TailLamps.Add(body.Rear, Of((0.3f, 0.775f), (0.42f, 0.67f), (0.74f, 0.67f), (0.79f, 0.73f), (0.75f, 0.775f)));
        // The slanted edge runs parallel to that of the tail lamp. Both go from 0.775 down to 0.67
        // while x grows by 0.12, which keeps a dark gap of 0.05 in x between them.
        car.ReverseLamps.Add(body.Rear, Of((0.2f, 0.775f), (0.32f, 0.67f), (0.37f, 0.67f), (0.25f, 0.775f)));
        body.Rear.Patch(Of((0, 0.675f), (0.05f, 0.775f), (-0.05f, 0.775f)), Amber);
        body.Rear.Patch(Of((0.64f, 0.44f), (0.78f, 0.38f), (0.78f, 0.55f), (0.7f, 0.55f)), Black);
        car.AddPlate(body.Rear, 0.55f, "ARIA 2");
        // The pair sits close to the middle: centres 0.16 apart less two radii of 0.058 leave
        // 0.044 between the pipes.
        car.AddExhausts(body.Rear, 0.36f, 0.058f, -0.08f, 0.08f);
        car.AddFins(0.3f, 0.02f, Black, (-2.08f, 0.23f), (-2.14f, 0.36f), (-1.8f, 0.23f));
        // The outer fins start 0.03 further forward than the inner ones, in keeping with a tail
        // that curves away from its middle.
        car.AddFins(0.48f, 0.02f, Black, (-2.05f, 0.23f), (-2.11f, 0.36f), (-1.8f, 0.23f));

        var grille = Band(0.44f, 0.24f, 0.38f, 0.48f).Rounded(0.08f);
        body.Front.Patch(grille, Chrome);
        // The inset outline leaves a chrome edge of 0.014 around the black.
        body.Front.Patch(grille.Inset(0.014f), Black);
        body.Front.Patch(Of((0.52f, 0.25f), (0.72f, 0.25f), (0.74f, 0.42f), (0.56f, 0.38f)), Black);
        body.Front.Patch(Band(0.82f, 0.16f, 0.2f), Carbon, raise: 0.04f);
        car.HeadLamps.AddHoused(body.Front, Of((0.44f, 0.575f), (0.62f, 0.565f), (0.77f, 0.66f), (0.76f, 0.74f), (0.6f, 0.69f)));
        body.Top.Patch(Of((0.2f, 1.15f), (0.34f, 1.1f), (0.3f, 1.48f), (0.22f, 1.52f)), Black);
    }
}

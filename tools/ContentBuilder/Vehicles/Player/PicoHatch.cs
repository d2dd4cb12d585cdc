/*
 * Builds a small three-door car from two shape tables and a set of round and rounded trimmings.
 * Model creates body and cabin, adds the roof parts, and then layers patches on the rear, the
 * front and the bonnet. Where a lamp has a surround, the larger patch is added first and the lens,
 * a smaller outline with the same centre, follows. Several of these centres are plain numbers
 * repeated from line to line, so they have to be moved together.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Player;

/// <summary>A short, cheerful three-door with a white roof and round eyes.</summary>
internal sealed class PicoHatch : PlayerDesign
{
    public override string Id => "car.pico.hatch";
    public override float Mass => 1000;
    public override float EnginePitch => 1.06f;
    public override Vector3 Eye => new(0, 1.26f, 0.7f);
    protected override WheelStyle Wheels => new(Ivory, Spokes: 6, RimShare: 0.68f, SpokeWidth: 0.42f);
    protected override Axle[] Axles => [new(-1.14f, 0.33f, 0.24f, 0.89f), new(1.14f, 0.33f, 0.24f, 0.89f)];

    /// <summary>
    /// Tail is not set here, so the body takes the default of BodyShape for it; only the nose is
    /// shaped by this design.
    /// </summary>
    private static BodyShape Body => new()
    {
        Stations =
        [
            new(-1.85f, 0.84f, 0.25f, 0.95f, 0.01f),
            new(-1.14f, 0.86f, 0.2f, 0.95f, 0.02f),
            new(0.7f, 0.86f, 0.2f, 0.9f, 0.05f),
            new(1.5f, 0.85f, 0.2f, 0.85f, 0.06f),
            new(1.85f, 0.82f, 0.2f, 0.78f, 0.04f),
        ],
        Nose = new(Chin: 0.05f, Step: 0.03f, Brow: 0.11f, Bow: 0.13f),
        Flare = 0.04f,
        HasCladding = true,
    };

    private static CabinShape Cabin => new()
    {
        Roofline = [(-1.73f, 0.93f), (-1.45f, 1.43f), (-1.1f, 1.48f), (-0.25f, 1.49f), (0.26f, 1.44f), (0.92f, 0.89f)],
        HalfWidth = 0.76f,
        Lean = 0.24f,
        Pillars = [(-1.3f, -1.12f), (-0.5f, -0.56f)],
        Windscreen = (0.95f, 1.37f),
        RearWindow = (1.02f, 1.35f),
        Roof = Ivory,
    };

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(Body);
        var cabin = car.AddCabin(Cabin);
        body.AddDoors(0.32f, 0.9f, -0.5f, 0.64f);
        car.AddBlade(0.6f, Ivory, (-1.66f, 1.46f), (-1.65f, 1.425f), (-1.42f, 1.39f), (-1.3f, 1.465f));
        // The aerial's foot at 1.47 is about 0.01 below the roofline at that z, so it is rooted in
        // the roof. It leans back 0.17 over a rise of 0.25.
        car.Mesh.Cone(new(0, 1.47f, -1.05f), new(0, 1.72f, -1.22f), 0.014f, 0.006f, 4, Black);
        car.TailLamps.Add(cabin.Rear, Band(0.16f, 1.29f, 1.325f));

        body.Rear.Patch(Band(0.62f, 0.24f, 0.54f, 0.44f), Plastic, raise: 0.012f);
        body.Rear.Seam((0, 0.63f), (0.42f, 0.63f), (0.45f, 0.96f));
        body.Rear.Patch(Band(0.26f, 0.815f, 0.845f), Chrome, raise: 0.015f);
        body.Rear.Patch(Disc(0, 0.89f, 0.032f), Chrome);
        body.Rear.Patch(Rect(0.58f, 0.48f, 0.73f, 0.51f), Reflector);
        // The outline is shared by the carbon housing and, inset by 0.028, by the tail lamp, which
        // leaves a dark border of that width.
        var lamp = Rect(0.5f, 0.64f, 0.75f, 0.89f).Rounded(0.055f);
        body.Rear.Patch(lamp, Carbon, raise: 0.008f);
        car.TailLamps.Add(body.Rear, lamp.Inset(0.028f));
        // The disc sits at the middle of the lamp: (0.5 + 0.75) / 2 = 0.625 and (0.64 + 0.89) / 2
        // = 0.765. It does not follow when the lamp outline changes.
        car.ReverseLamps.Add(body.Rear, Disc(0.625f, 0.765f, 0.042f));
        car.AddPlate(body.Rear, 0.725f, "PICO 7");
        car.AddExhausts(body.Rear, 0.33f, 0.048f, -0.38f, 0.38f);

        var grille = Band(0.42f, 0.27f, 0.34f, 0.45f).Rounded(0.05f);
        body.Front.Patch(grille, Black);
        body.Front.Patch(Band(0.3f, 0.56f, 0.36f, 0.67f).Rounded(0.035f), Black);
        body.Front.Patch(Band(0.33f, 0.605f, 0.625f), Chrome);
        // The badge is centred on the chrome bar, halfway between 0.605 and 0.625.
        body.Front.Patch(Disc(0, 0.615f, 0.045f), Chrome, raise: 0.008f);
        // A radius of 0.125 under a lens of 0.1 leaves a chrome ring of 0.025 around the headlamp.
        body.Front.Patch(Disc(0.56f, 0.645f, 0.125f), Chrome, raise: 0.025f);
        car.HeadLamps.Add(body.Front, Disc(0.56f, 0.645f, 0.1f));
        body.Front.Patch(Disc(0.59f, 0.38f, 0.055f), Black);
        body.Front.Patch(Disc(0.59f, 0.38f, 0.038f), Amber);
        car.AddPlate(body.Front, 0.43f, "PICO 7");
        // On Top the second coordinate is z: the stripe starts at 0.94, just ahead of the
        // windscreen's foot at 0.92, and stops short of the nose at 1.85.
        body.Top.Patch(Rect(0.2f, 0.94f, 0.33f, 1.74f), Ivory);
    }
}

/*
 * Builds a camper van, its roof load and its spare wheel. Model makes body and cabin, has
 * AddRoofRack put rails, bars and surfboard above the roof, and then trims the rear and front. The
 * rack works in car coordinates until the board, which is built around its own origin and placed
 * as a whole. Placement scopes on the shared mesh have to end before other parts are added, or
 * these would be moved too.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Player;

/// <summary>A two-tone camper with a surfboard on its rack and a spare wheel on its back.</summary>
internal sealed class NordaVan : PlayerDesign
{
    public override string Id => "car.norda.van";
    public override float Mass => 1900;
    public override float EnginePitch => 0.87f;
    public override Vector3 Eye => new(0, 1.43f, 1.15f);
    protected override WheelStyle Wheels => new(Chrome, Spokes: 8, RimShare: 0.64f, SpokeWidth: 0.6f) { Lip = Ivory };
    protected override Axle[] Axles => [new(-1.35f, 0.365f, 0.26f, 0.98f), new(1.48f, 0.365f, 0.26f, 0.98f)];

    private static BodyShape Body => new()
    {
        Stations =
        [
            new(-2.35f, 0.95f, 0.3f, 1.16f, 0),
            new(-1.8f, 0.96f, 0.25f, 1.16f, 0),
            new(1, 0.96f, 0.25f, 1.14f, 0.02f),
            new(1.92f, 0.95f, 0.25f, 1.1f, 0.05f),
            new(2.35f, 0.92f, 0.25f, 0.95f, 0.04f),
        ],
        Tail = new(Chin: 0.04f, Step: 0.02f, Brow: 0.04f, Bow: 0.04f),
        Nose = new(Chin: 0.05f, Step: 0.02f, Brow: 0.1f, Bow: 0.14f),
        Corner = 0.06f,
        Shoulder = 0.05f,
    };

    /// <summary>
    /// The pillars at z = -0.85 and 0.35 match the door edges passed to AddDoors, so glass and
    /// doors divide at the same places.
    /// </summary>
    private static CabinShape Cabin => new()
    {
        Roofline = [(-2.3f, 1.14f), (-2.16f, 1.88f), (-1.85f, 1.97f), (0.55f, 1.97f), (1.1f, 1.87f), (1.88f, 1.1f)],
        HalfWidth = 0.9f,
        Lean = 0.13f,
        Camber = 0.05f,
        RoofDepth = 0.1f,
        Pillars = [(-1.98f, -1.9f), (-0.85f, -0.85f), (0.35f, 0.35f), (1.22f, 1.05f)],
        Windscreen = (1.19f, 1.78f),
        RearWindow = (1.32f, 1.76f),
        MirrorSize = new(0.15f, 0.22f),
        Frame = Ivory,
    };

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(Body);
        var cabin = car.AddCabin(Cabin);
        body.AddDoors(0.36f, 1.12f, -0.85f, 0.35f, 1.02f);
        body.Side.Patch(Rect(-2.3f, 0.88f, 2.05f, 0.93f), Ivory);
        AddRoofRack(car);
        car.TailLamps.Add(cabin.Rear, Band(0.2f, 1.78f, 1.815f));

        body.Rear.Patch(Band(0.96f, 0.33f, 0.5f), Ivory, raise: 0.07f);
        car.TailLamps.AddHoused(body.Rear, Rect(0.68f, 0.62f, 0.88f, 1.08f).Rounded(0.04f));
        car.ReverseLamps.Add(body.Rear, Rect(0.696f, 0.72f, 0.864f, 0.77f));
        body.Rear.Patch(Rect(0.696f, 0.77f, 0.864f, 0.84f), Amber);
        body.Rear.Seam((0, 0.55f), (0.63f, 0.55f), (0.63f, 1.17f));
        car.AddPlate(body.Rear, 0.415f, "SEA 77");
        car.AddExhaust(new(-0.6f, 0.27f, -2.42f), 0.048f);
        car.AddExhaust(new(0.6f, 0.27f, -2.42f), 0.048f);
        // A turn of 90 degrees about y takes the wheel's outer face from +x to -z, facing
        // backwards. The x scale of 0.7 acts on the wheel's width, so it sits flatter against the
        // door while staying round.
        using (car.Mesh.At(new(0, 0.92f, -2.4f), rotation: new(0, 90, 0), scale: new(0.7f, 0.92f, 0.92f)))
            Wheels.AddTo(car.Mesh, Axles[0], isDetailed: true);

        var grille = Band(0.8f, 0.62f, 0.86f, 0.88f).Rounded(0.06f);
        body.Front.Patch(Band(0.94f, 0.32f, 0.48f), Ivory, raise: 0.06f);
        body.Front.Patch(grille, Black);
        // The slats stop at 0.46, short of the grille's full width, because the headlamps start at
        // x = 0.5 on the same black panel.
        body.Front.Slats(Band(0.46f, 0.62f, 0.88f), 3, 0.016f, Chrome);
        body.Front.Patch(Of((0, 0.66f), (0.08f, 0.75f), (0, 0.84f), (-0.08f, 0.75f)), Chrome, raise: 0.008f);
        car.HeadLamps.Add(body.Front, Rect(0.5f, 0.665f, 0.78f, 0.835f).Rounded(0.04f), raise: 0.01f);
        car.AddPlate(body.Front, 0.4f, "SEA 77");
    }

    private static void AddRoofRack(Coachwork car)
    {
        // The rails' ends drop to y = 1.92, below the roof at 1.97, so that they sink into it.
        car.AddTubes(
            0.022f, Carbon, new(0.64f, 1.92f, -1.85f), new(0.64f, 2.05f, -1.72f), new(0.64f, 2.05f, 0.35f),
            new(0.64f, 1.92f, 0.5f));
        foreach (float z in new[] { -1.45f, -0.7f, 0.05f })
            car.AddBlock(new Block(0.64f, 2.04f, 2.07f, z - 0.04f, z + 0.04f), Timber);

        (float Z, float HalfWidth)[] board =
        [
            (-1.15f, 0.14f), (-0.75f, 0.24f), (0, 0.29f), (0.6f, 0.24f), (1, 0.13f), (1.2f, 0.01f),
        ];
        // Positions across the board as shares of its half-width; the inner pair bounds the centre
        // stripe.
        float[] across = [-1, -0.25f, 0.25f, 1];
        // Each ring has four points along the curved top and one below. For the cut at z = 0 the
        // edges are at x = 0.29, y = 0.02, the inner points at x = 0.0725, y = 0.0575, and the
        // keel at y = -0.02.
        var rings = board.Select(cut => (Vector3[])
            [.. across.Select(x => new Vector3(x * cut.HalfWidth, 0.06f - 0.04f * x * x, cut.Z)), new(0, -0.02f, cut.Z)]);
        // The keel lands at 2.09 - 0.02 = 2.07, exactly on top of the crossbars. This placement
        // lasts to the end of the method.
        using var placed = car.Mesh.At(new(0.24f, 2.09f, -0.7f));
        // Point 1 begins the strip between the two inner points, which is the ivory stripe.
        car.Mesh.Loft([.. rings], (_, point) => point == 1 ? Ivory : Amber, Amber, Amber);
        // Given in the board's coordinates, so it must stay after the placement; its base at 0.05
        // sinks slightly into the top at 0.06.
        car.AddFins(0, 0.015f, Carbon, (-1.08f, 0.2f), (-1, 0.05f), (-0.82f, 0.05f));
    }
}

/*
 * Builds a four-door car from a body table, a cabin table and a sequence of patches. Model first
 * turns the tables into parts, then works over the sides and roof, the rear and the front in turn.
 * Outlines are written in the coordinates of the face they go on: z and y on the side, x and z on
 * top, x and y at the ends. EnginePitch is not overridden, so the base class supplies it.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Player;

/// <summary>A sober three-box saloon with a bar of light across its boot.</summary>
internal sealed class NordaSaloon : PlayerDesign
{
    public override string Id => "car.norda.saloon";
    public override float Mass => 1450;
    public override Vector3 Eye => new(0, 1.28f, 0.95f);
    /// <summary>
    /// No Lip is given, so the ring at the rim's edge falls back to the chrome of the spokes.
    /// </summary>
    protected override WheelStyle Wheels => new(Chrome, Spokes: 10, RimShare: 0.72f, SpokeWidth: 0.34f);
    protected override Axle[] Axles => [new(-1.33f, 0.345f, 0.25f, 0.925f), new(1.45f, 0.345f, 0.25f, 0.925f)];

    private static BodyShape Body => new()
    {
        Stations =
        [
            new(-2.3f, 0.87f, 0.29f, 0.97f, 0.02f),
            new(-1.7f, 0.91f, 0.22f, 0.98f, 0.03f),
            new(0.9f, 0.91f, 0.2f, 0.91f, 0.05f),
            new(1.88f, 0.9f, 0.2f, 0.84f, 0.06f),
            new(2.3f, 0.86f, 0.21f, 0.76f, 0.04f),
        ],
        Tail = new(Chin: 0.12f, Step: 0.05f, Brow: 0.08f, Bow: 0.1f),
        Nose = new(Chin: 0.04f, Step: 0.02f, Brow: 0.08f, Bow: 0.17f),
    };

    private static CabinShape Cabin => new()
    {
        Roofline = [(-1.78f, 0.97f), (-1.02f, 1.38f), (-0.6f, 1.44f), (-0.1f, 1.45f), (0.3f, 1.39f), (1.1f, 0.9f)],
        HalfWidth = 0.815f,
        Lean = 0.36f,
        Pillars = [(-1.3f, -0.92f), (-0.95f, -0.82f), (-0.18f, -0.26f)],
        Windscreen = (0.96f, 1.33f),
        RearWindow = (1.04f, 1.32f),
    };

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(Body);
        var cabin = car.AddCabin(Cabin);
        // Three z values bound two doors: -0.88 to -0.16 and -0.16 to 0.86. The shared edge stays
        // close to the foot of the pillar at -0.18.
        body.AddDoors(0.3f, 0.93f, -0.88f, -0.16f, 0.86f);
        body.Side.Patch(Rect(-0.86f, 0.33f, 0.98f, 0.36f), Chrome, raise: 0.008f);
        cabin.Top.Patch(Band(0.38f, -0.42f, 0.12f).Rounded(0.04f), Glass);
        // The base points lie on or just under the roofline, which is 1.38 at z = -1.02 and about
        // 1.417 at -0.76, so the fin does not float.
        car.AddFins(0, 0.035f, Paint, (-0.98f, 1.38f), (-0.96f, 1.47f), (-0.76f, 1.41f));
        car.AddBlade(0.7f, Paint, (-2.27f, 1.02f), (-2.21f, 0.96f), (-2.05f, 0.99f));

        body.Rear.Patch(Band(0.74f, 0.28f, 0.66f, 0.46f), Plastic, raise: 0.01f);
        body.Rear.Patch(Band(0.66f, 0.46f, 0.478f), Chrome, raise: 0.012f);
        body.Rear.Patch(Band(0.86f, 0.765f, 0.905f), Carbon);
        // The corner lamp and the strip added next share the edge x = 0.34 and the top at 0.89,
        // which makes them read as one bar of light. Both stay inside the carbon panel, 0.765 to
        // 0.905.
        car.TailLamps.Add(body.Rear, Of((0.42f, 0.78f), (0.85f, 0.78f), (0.85f, 0.89f), (0.34f, 0.89f)));
        car.TailLamps.Add(body.Rear, Band(0.34f, 0.86f, 0.89f));
        car.ReverseLamps.Add(body.Rear, Rect(0.46f, 0.795f, 0.62f, 0.82f));
        // Starts at x = 0.62, where the reversing lamp ends, and has the same height, so the two
        // form one strip.
        body.Rear.Patch(Rect(0.62f, 0.795f, 0.8f, 0.82f), Amber);
        body.Rear.Patch(Of((0, 0.775f), (0.035f, 0.812f), (0, 0.85f), (-0.035f, 0.812f)), Chrome);
        body.Rear.Seam((0.4f, 0.64f), (0.5f, 0.765f));
        car.AddPlate(body.Rear, 0.68f, "NORTH 2");
        car.AddExhausts(body.Rear, 0.37f, 0.05f, -0.54f, 0.54f);

        var grille = Band(0.3f, 0.5f, 0.38f, 0.73f).Rounded(0.04f);
        body.Front.Patch(grille, Chrome, raise: 0.012f);
        body.Front.Patch(grille.Inset(0.02f), Black);
        // The slats take the same inset as the black patch, which keeps them within the chrome
        // frame of 0.02.
        body.Front.Slats(grille.Inset(0.02f), 3, 0.012f, Chrome);
        car.HeadLamps.AddHoused(body.Front, Of((0.42f, 0.58f), (0.8f, 0.6f), (0.85f, 0.73f), (0.44f, 0.7f)), rim: 0.022f);
        body.Front.Patch(Band(0.46f, 0.25f, 0.38f, 0.42f), Black);
        body.Front.Patch(Of((0.54f, 0.27f), (0.76f, 0.27f), (0.76f, 0.44f), (0.5f, 0.4f)), Black);
        // The text repeats that of the rear plate; change both together.
        car.AddPlate(body.Front, 0.41f, "NORTH 2");
        body.Top.Seam((0.38f, 2.18f), (0.66f, 1.02f));
    }
}

/*
 * Builds a pickup from a table for the body, a table for the cab and a list of trimmings. Model
 * adds body and cab first, then the load in the bed, then the details of the rear and front faces.
 * AddBedGear works in car coordinates, so its positions depend on the bed and cab numbers given in
 * the tables. The spare wheel is drawn from the same Wheels and Axles as the road wheels, and a
 * change there alters it as well.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Player;

/// <summary>A lifted pickup with a roll bar, spot lamps and a spare wheel in the bed.</summary>
internal sealed class BrawnPickup : PlayerDesign
{
    public override string Id => "car.brawn.pickup";
    public override float Mass => 2100;
    public override float EnginePitch => 0.8f;
    public override Vector3 Eye => new(0, 1.68f, 1.15f);
    protected override WheelStyle Wheels => new(Steel, Spokes: 6, RimShare: 0.56f, SpokeWidth: 0.5f) { Lip = Chrome };
    protected override Axle[] Axles => [new(-1.42f, 0.45f, 0.34f, 1.03f), new(1.58f, 0.45f, 0.34f, 1.03f)];

    /// <summary>
    /// The bed runs from z = -2.4 to -0.55 with its floor at 0.98, below the body's top of 1.24.
    /// The cab's roofline starts at -0.58, so the bed's front end tucks just under it.
    /// </summary>
    private static BodyShape Body => new()
    {
        Stations =
        [
            new(-2.45f, 0.96f, 0.5f, 1.24f, 0),
            new(-2.33f, 0.96f, 0.48f, 1.24f, 0),
            new(-0.6f, 0.97f, 0.4f, 1.24f, 0),
            new(1, 0.97f, 0.4f, 1.22f, 0.05f),
            new(2.15f, 0.96f, 0.42f, 1.18f, 0.06f),
            new(2.45f, 0.95f, 0.44f, 1.14f, 0.04f),
        ],
        Tail = new(Chin: 0.02f, Step: 0, Brow: 0.02f, Bow: 0.01f),
        Nose = new(Chin: 0.06f, Step: 0.01f, Brow: 0.05f, Bow: 0.08f),
        Corner = 0.05f,
        Shoulder = 0.08f,
        Flare = 0.07f,
        HasCladding = true,
        Bed = (-2.4f, -0.55f, 0.98f),
    };

    private static CabinShape Cabin => new()
    {
        Roofline = [(-0.58f, 1.22f), (-0.46f, 1.83f), (0.1f, 1.86f), (0.68f, 1.81f), (1.25f, 1.2f)],
        HalfWidth = 0.885f,
        Lean = 0.2f,
        Wrap = 0.1f,
        Pillars = [(-0.36f, -0.3f), (-0.04f, -0.04f)],
        Windscreen = (1.28f, 1.73f),
        RearWindow = (1.34f, 1.72f),
        MirrorSize = new(0.19f, 0.19f),
        MirrorSetBack = 0.2f,
    };

    protected override void Model(Coachwork car)
    {
        var body = car.AddBody(Body);
        car.AddCabin(Cabin);
        body.AddDoors(0.52f, 1.22f, -0.06f, 0.98f);
        // This seam parts cab from bed, so its z equals the first point of the roofline, -0.58.
        body.Side.Seam((-0.58f, 0.5f), (-0.58f, 1.3f));
        car.AddTubes(
            0.04f, Chrome, new(0.9f, 0.42f, -0.75f), new(1.02f, 0.36f, -0.62f), new(1.02f, 0.36f, 0.8f), new(0.9f, 0.42f, 0.93f));
        AddBedGear(car);

        body.Rear.Patch(Band(0.96f, 0.5f, 0.69f), Chrome, raise: 0.08f);
        body.Rear.Patch(Band(0.66f, 0.93f, 1.13f).Rounded(0.02f), Carbon, raise: 0.008f);
        body.Rear.Patch(Of((0, 0.96f), (0.2f, 1.1f), (0.1f, 1.1f), (0, 1.03f)), Chrome);
        body.Rear.Seam((0, 0.74f), (0.71f, 0.74f), (0.71f, 1.25f));
        car.TailLamps.AddHoused(body.Rear, Rect(0.73f, 0.76f, 0.95f, 1.18f));
        car.ReverseLamps.Add(body.Rear, Rect(0.746f, 0.92f, 0.934f, 0.98f));
        car.AddPlate(body.Rear, 0.6f, "4X4 XL");
        // The pipes are placed by point, with both signs of x written out. They end at z = -2.5,
        // which is 0.05 behind the last station, and their top at 0.48 stays under the body's
        // lower edge of 0.5.
        car.AddExhaust(new(-0.62f, 0.42f, -2.5f), 0.06f);
        car.AddExhaust(new(0.62f, 0.42f, -2.5f), 0.06f);
        // The flaps hang 0.1 behind the rear tyre, whose back edge is at -1.42 - 0.45 = -1.87.
        car.AddBlocks(new(0.85f, 0.36f, -1.97f), new(0.34f, 0.34f, 0.02f), Black);

        // One outline serves the chrome surround, the black inset and the slats, so a change here
        // moves them together. The inset leaves 0.035 of chrome in sight around the black.
        var grille = Band(0.56f, 0.72f, 1.09f).Rounded(0.04f);
        body.Front.Patch(Band(0.96f, 0.46f, 0.67f), Chrome, raise: 0.06f);
        body.Front.Patch(Band(0.42f, 0.46f, 0.36f, 0.61f), Black);
        body.Front.Patch(grille, Chrome, raise: 0.02f);
        body.Front.Patch(grille.Inset(0.035f), Black);
        body.Front.Slats(grille, 2, 0.035f, Chrome);
        car.HeadLamps.AddHoused(body.Front, Rect(0.59f, 0.86f, 0.92f, 1.07f), rim: 0.025f);
        body.Front.Patch(Rect(0.61f, 0.77f, 0.9f, 0.84f), Amber);
        // Outlines on Top are read as x and z: this bulge narrows from 0.42 at z = 1.36 to 0.34 at
        // z = 2.2, and starts ahead of the windscreen's foot at 1.25.
        body.Top.Patch(Band(0.42f, 1.36f, 0.34f, 2.2f), Paint, raise: 0.03f);
    }

    /// <summary>
    /// Not static, unlike similar helpers of other designs, because the spare wheel reads Wheels
    /// and Axles.
    /// </summary>
    private void AddBedGear(Coachwork car)
    {
        car.AddTubes(
            0.042f, Carbon, new(0.82f, 1.22f, -0.72f), new(0.7f, 1.84f, -0.68f), new(0.6f, 1.92f, -0.68f), new(0, 1.92f, -0.68f));
        car.AddTubes(0.038f, Carbon, new(0.84f, 1.22f, -1.55f), new(0.7f, 1.82f, -0.7f));
        foreach (float x in new[] { -0.48f, -0.16f, 0.16f, 0.48f })
        {
            // Both scopes end with each pass, the smoothing first and then the placement, so the
            // next lamp starts from the car's own coordinates.
            using var placed = car.Mesh.Along(new(x, 2.04f, -0.74f), new(x, 2.04f, 0));
            using var smooth = car.Mesh.Smooth();
            // Four profile points make three bands, counted from 0; band 2, from radius 0.09 back
            // to the axis, is the lamp's front and gets the amber.
            car.Mesh.Lathe([new(0, 0), new(0.06f, 0.02f), new(0.09f, 0.1f), new(0, 0.12f)], 8, band => band == 2 ? Amber : Carbon);
        }

        // A wheel is built with its outer face towards +x. Turning it 80 degrees about z points
        // that face almost straight up, so the spare lies 10 degrees short of flat.
        using (car.Mesh.At(new(-0.3f, 1.16f, -1.6f), rotation: new(0, 0, 80), scale: new Vector3(0.92f)))
            Wheels.AddTo(car.Mesh, Axles[0], isDetailed: true);
        car.Mesh.BevelledBox(new(0.5f, 1.14f, -1.9f), new(0.4f, 0.34f, 0.6f), 0.03f, Dull(0xC8452E));
        car.Mesh.BevelledBox(new(0, 1.14f, -0.88f), new(1.5f, 0.34f, 0.36f), 0.03f, Alloy);
    }
}

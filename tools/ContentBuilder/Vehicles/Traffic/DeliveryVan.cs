/*
 * Models a panel van whose rear doors are drawn on rather than built. The cabin shell carries the
 * upper half of the doors and the body shell the lower half, so a change to the doors has to be
 * made on both.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>A high-roofed panel van.</summary>
internal sealed class DeliveryVan : TrafficDesign
{
    public override string Id => "traffic.van";
    public override float Mass => 2400;
    public override float SpawnWeight => 1;
    public override float Speed => 19;
    /// <summary>
    /// The with expression makes a changed copy, so the style shared by the other traffic stays as
    /// it is.
    /// </summary>
    protected override WheelStyle Wheels => TrafficFittings.Wheels with { RimShare = 0.58f, Spokes = 6 };
    protected override Axle[] Axles => [new(-1.45f, 0.36f, 0.25f, 1), new(1.68f, 0.36f, 0.25f, 1)];

    protected override void Model(Coachwork van)
    {
        var body = van.AddBody(new BodyShape
        {
            Stations =
            [
                new(-2.55f, 0.98f, 0.32f, 1.25f, 0),
                new(1.6f, 0.98f, 0.27f, 1.22f, 0.03f),
                new(2.55f, 0.95f, 0.27f, 0.98f, 0.05f),
            ],
            Tail = new(Chin: 0.02f, Step: 0.03f, Brow: 0.03f, Bow: 0),
            Corner = 0.04f,
            Shoulder = 0.03f,
            HasCladding = true,
        });
        var cabin = van.AddCabin(new CabinShape
        {
            Roofline = [(-2.52f, 1.23f), (-2.45f, 2.3f), (0.55f, 2.3f), (1.15f, 1.98f), (1.9f, 1.15f)],
            HalfWidth = 0.95f,
            Lean = 0.1f,
            RoofDepth = 0.34f,
            Pillars = [(0.42f, 0.42f)],
            Windscreen = (1.26f, 1.9f),
            RearWindow = (1.5f, 1.98f),
            MirrorSize = new(0.15f, 0.25f),
        });
        // This strip splits the single rear window into one pane for each door; it runs from 1.48
        // to 2 to cover the glass, which spans 1.5 to 1.98.
        cabin.Rear.Patch(Band(0.045f, 1.48f, 2), Paint);
        // The two seams overlap between 1.2 and 1.25, so they read as one line across the join of
        // cabin and body.
        cabin.Rear.Seam((0, 1.2f), (0, 2.08f));
        body.Rear.Seam((0, 0.56f), (0, 1.25f));
        cabin.Side.Patch(Of((-2.2f, 1.42f), (-0.1f, 1.42f), (0.15f, 2), (-2.2f, 2)), White);
        van.TailLamps.Add(cabin.Rear, Band(0.2f, 2.1f, 2.16f));
        van.AddTail(body, 0.56f, Rect(0.73f, 0.66f, 0.95f, 1.18f));
        van.AddFace(body, 0.58f, Of((0.52f, 0.72f), (0.88f, 0.72f), (0.9f, 0.95f), (0.58f, 0.9f)));
    }
}

/*
 * Adds a painted cargo box to the trailer, filling the floor space given by FLOOR, REAR and FRONT.
 */
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Trailers;

/// <summary>A haulier's white box with a blue and orange flash.</summary>
internal sealed class BoxTrailer : TrailerDesign
{
    public override string Id => "trail.box";
    public override float Mass => 7000;

    protected override void AddLoad(Coachwork trailer)
    {
        var box = trailer.AddCargoBox(new Block(1.2f, FLOOR, 3.45f, REAR, FRONT), White);
        box.AddCargoDoors();
        box.Side.Patch(Of((-4.1f, 1.4f), (-0.6f, 1.4f), (1, 3.25f), (-4.1f, 3.25f)), Dull(0x1F5FB8));
        // The orange stripe keeps a gap of 0.3 from the blue one at bottom and top alike, since
        // both lean by 1.6.
        box.Side.Patch(Of((-0.3f, 1.4f), (0.3f, 1.4f), (1.9f, 3.25f), (1.3f, 3.25f)), Dull(0xFF8A1E));
        // The disc must follow the blue and precede the arrow, as each lies on top of the last.
        box.Side.Patch(Disc(-2.4f, 2.32f, 0.6f), White);
        box.Side.Patch(Of((-2.7f, 1.97f), (-1.98f, 2.32f), (-2.7f, 2.67f)), Dull(0xFF8A1E));
    }
}

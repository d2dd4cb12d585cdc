/*
 * Lofts six cross-sections along z into one closed hull, then adds a band, a rear diamond, lids
 * and floor blocks. TrailerDesign.Model calls AddLoad first and then builds the frame and coupling
 * that every trailer shares.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Trailers;

/// <summary>A polished tank with a red band.</summary>
internal sealed class TankTrailer : TrailerDesign
{
    public override string Id => "trail.tank";
    public override float Mass => 9000;

    protected override void AddLoad(Coachwork trailer)
    {
        // The 0.95 matches the section's half height below, so the full-size belly just touches
        // FLOOR; change both together.
        const float RADIUS = 1.1f, AXIS = FLOOR + 0.95f;
        (float Z, float Size)[] cuts =
        [
            (REAR, 0.45f), (REAR + 0.14f, 0.85f), (REAR + 0.4f, 1), (FRONT - 0.4f, 1), (FRONT - 0.14f, 0.85f), (FRONT, 0.45f),
        ];
        // Half an outline, on the +x side: i = 0 is the belly (0, -0.95), i = 7 the top (0, 0.95).
        var section = Enumerable.Range(0, 8).Select(i => new Vector3(float.SinPi(i / 7f) * RADIUS, -float.CosPi(i / 7f) * 0.95f, 0));
        // Scaling comes before the offset, so the ends shrink towards AXIS and not towards the
        // ground.
        var sections = cuts.Select(cut => section.Select(point => point * cut.Size + new Vector3(0, AXIS, cut.Z)).ToArray());
        var tank = Shell.Closed(trailer.Mesh, Chrome, [.. sections]);
        trailer.Hulls.Add(tank.Bounds);

        tank.Side.Patch(Rect(REAR + 0.4f, AXIS - 0.2f, FRONT - 0.4f, AXIS + 0.2f), Dull(0xD8232A));
        tank.Rear.Patch(Of((0, AXIS - 0.32f), (0.32f, AXIS), (0, AXIS + 0.32f), (-0.32f, AXIS)), Dull(0xFF8A1E));
        foreach (float z in new[] { -2.6f, 0, 2.6f })
        {
            trailer.Mesh.Cylinder(new(0, AXIS + 0.85f, z), new(0, AXIS + 1.08f, z), 0.32f, 8, Steel);
            trailer.AddBlock(new Block(0.85f, FLOOR, FLOOR + 0.4f, z - 0.8f, z - 0.6f), Plastic);
        }
    }
}

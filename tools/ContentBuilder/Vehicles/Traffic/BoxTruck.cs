/*
 * Models a rigid lorry by setting a cab, a frame, tanks and a cargo box along z, then painting the
 * box.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>A lorry with a white box behind its cab.</summary>
internal sealed class BoxTruck : TrafficDesign
{
    public override string Id => "traffic.boxtruck";
    public override float Mass => 7000;
    public override float SpawnWeight => 0.5f;
    public override float Speed => 18;
    protected override WheelStyle Wheels => TruckFittings.Wheels;
    protected override Axle[] Axles => [TruckFittings.TwinAxle(-1.8f), TruckFittings.SteeredAxle(2.25f)];

    protected override void Model(Coachwork truck)
    {
        truck.AddCab(rear: 1.3f, height: 2.6f);
        truck.AddFrame(-3.4f, 1.4f);
        truck.AddFuelTanks(-0.4f, 0.9f);
        // The box ends at z 1.2 and the cab begins at 1.3, which leaves a gap of 0.1 that the
        // frame bridges.
        var box = truck.AddCargoBox(new Block(1.19f, 1.04f, 3.15f, -3.4f, 1.2f), White);
        box.AddCargoDoors();
        box.Side.Patch(Of((-3.3f, 1.25f), (-1.6f, 1.25f), (-0.4f, 2.95f), (-2.1f, 2.95f)), Paint);
        box.Side.Patch(Of((-1.35f, 1.25f), (-1, 1.25f), (0.2f, 2.95f), (-0.15f, 2.95f)), Paint.Shade(0.6f));
        // The wind deflector starts at 2.55, just inside the cab's height of 2.6, and climbs
        // backwards to 3.1, just under the box's top at 3.15.
        truck.Mesh.ExtrudeX(Of((1.35f, 2.55f), (2.7f, 2.55f), (1.7f, 3.08f), (1.35f, 3.1f)).Points, -0.9f, 0.9f, Paint);
    }
}

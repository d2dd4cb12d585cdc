/*
 * Models a lorry with no load of its own and publishes the point where a trailer is coupled.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>The front half of an articulated lorry; it takes any of the trailers.</summary>
internal sealed class Tractor : TrafficDesign
{
    public override string Id => "traffic.tractor";
    public override float Mass => 8000;
    public override float SpawnWeight => 0.5f;
    public override float Speed => 18;
    protected override WheelStyle Wheels => TruckFittings.Wheels;
    protected override Axle[] Axles => [TruckFittings.TwinAxle(-1.7f), TruckFittings.SteeredAxle(1.45f)];

    protected override void Model(Coachwork truck)
    {
        // The bone and the steel plate below both come from this one value, so they move together.
        var coupling = new Vector3(0, TruckFittings.COUPLING_HEIGHT, -1.2f);
        truck.Bones[TruckFittings.COUPLING_BONE] = coupling;
        var cab = truck.AddCab(rear: 0.5f, height: 3.15f);
        cab.Front.Patch(Band(0.72f, 2.56f, 0.66f, 2.84f), White);
        cab.Side.Patch(Of((0.6f, 1.7f), (0.85f, 1.7f), (1.25f, 2.9f), (1, 2.9f)), White);
        cab.Rear.Slats(Band(0.66f, 1.6f, 3), 4, 0.07f, Seam);
        truck.AddFrame(-2.6f, 0.6f);
        truck.AddFuelTanks(-0.95f, 0.35f);
        // The plate stops 0.02 under the coupling point, which keeps its top face from lying at
        // the very height of the joint.
        truck.Mesh.Cylinder(coupling with { Y = 1 }, coupling - Vector3.UnitY * 0.02f, 0.48f, 8, Steel);
        // The pipe's front edge is at 0.36 + 0.09 = 0.45, clear of the cab's rear at 0.5, and it
        // rises 0.2 above the cab.
        truck.AddTubes(0.09f, Chrome, new(0.92f, 1, 0.36f), new(0.92f, 3.35f, 0.36f));
        truck.AddBlocks(new(0.88f, 1.02f, -1.7f), new(0.58f, 0.05f, 1.2f), Paint);
    }
}

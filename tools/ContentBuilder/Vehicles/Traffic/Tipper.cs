/*
 * Models a tipper lorry from cab, frame and skip, with sand heaped above the rim.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>A tipper lorry heaped with sand.</summary>
internal sealed class Tipper : TrafficDesign
{
    public override string Id => "traffic.tipper";
    public override float Mass => 12000;
    public override float SpawnWeight => 0.5f;
    public override float Speed => 17;
    protected override WheelStyle Wheels => TruckFittings.Wheels;
    protected override Axle[] Axles =>
        [TruckFittings.TwinAxle(-2.2f), TruckFittings.TwinAxle(-1.12f), TruckFittings.SteeredAxle(2.05f)];

    protected override void Model(Coachwork truck)
    {
        truck.AddCab(rear: 1.1f, height: 2.6f);
        truck.AddFrame(-3.2f, 1.2f);
        truck.AddFuelTanks(-0.3f, 0.8f);
        var skip = truck.AddCargoBox(new Block(1.14f, 1.06f, 2.25f, -3.2f, 0.95f), Dull(0x8A919C));
        // Five ribs result, from z -2.9 to 0.62. Each is centred at 1.62 and 1.1 tall, so it spans
        // 1.07 to 2.17 and stays within the skip's 1.06 to 2.25.
        for (float z = -2.9f; z < 0.9f; z += 0.88f)
            truck.AddBlocks(new(1.15f, 1.62f, z), new(0.08f, 1.1f, 0.14f), Steel);
        skip.Rear.Patch(Band(0.95f, 1.46f, 2.05f), Paint, raise: 0.03f);
        skip.Rear.AddHazardBand(1.05f, 1.14f, 1.34f);
        // The two heaps overlap between z -1.65 and -0.65 to make one uneven load. Their centres
        // are below the rim at 2.25, so just the domes show, and their half width of 1.05 keeps
        // inside the skip's 1.14.
        truck.Mesh.Icosphere(new(0, 2.12f, -1.9f), new(1.05f, 0.5f, 1.25f), 1, Dull(0xD9B779));
        truck.Mesh.Icosphere(new(0, 2.12f, -0.4f), new(1.05f, 0.62f, 1.25f), 0, Dull(0xD9B779));
    }
}

/*
 * Turns the saloon into a taxi by calling AddBodywork and adding to its result, while mass, wheels
 * and axles are inherited.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Outline;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Traffic;

/// <summary>The saloon in yellow, with a chequered band and a roof sign.</summary>
internal sealed class Taxi : Saloon
{
    public override string Id => "traffic.taxi";
    public override float SpawnWeight => 0.5f;
    public override float Speed => 22;
    public override Color? Livery => Color.Rgb(0xFFC61A);

    protected override void Model(Coachwork car)
    {
        var body = AddBodywork(car);
        // Odd squares sit 0.1 higher, so i = 0 covers y 0.6 to 0.7 and i = 1 covers 0.7 to 0.8;
        // the livery shows between them.
        for (int i = 0; i < 9; i++)
            body.Side.Patch(Rect(-0.65f, 0.6f, -0.5f, 0.7f).Moved(i * 0.15f, i % 2 * 0.1f), Black);

        car.Mesh.ExtrudeX(Of((-0.48f, 1.42f), (-0.22f, 1.42f), (-0.3f, 1.6f), (-0.4f, 1.6f)).Points, -0.26f, 0.26f, ClearLens);
    }
}

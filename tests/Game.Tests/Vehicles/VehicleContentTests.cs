/*
 * Checks the vehicle assets themselves: wheels, hulls, couplings, paint slots, previews and table
 * rows have to agree. Most tests go through ForEachVehicle, which finds the assets by label, makes
 * a copy of each in a headless app and hands it to the check with its key. A new asset with a
 * known label is therefore tested without any change here.
 */
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Bones;
using Laneweaver.Framework.Factories;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Appearance;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Tests.Vehicles;

/// <summary>Holds the generated vehicles, the car table and the committed previews to each other.</summary>
public class VehicleContentTests
{
    /// <summary>
    /// Tractor and trailer both carry a bone of this name, and the two must meet at the same
    /// height.
    /// </summary>
    private const string COUPLING = "TrailMount";

    [Theory]
    [InlineData("car")]
    [InlineData("traffic")]
    [InlineData("trail")]
    public void EveryVehicleStandsOnTheRoadAndCrashesWhereItIsSeen(string label) => ForEachVehicle(label, (_, vehicle) =>
    {
        var car = vehicle.Require<RoadCarBase>();
        Assert.True(vehicle.Require<RigidBody>().IsKinematic);
        Assert.Equal(Shader.BlobShadow, car.shadow!.Require<MeshRenderer>().SharedMaterial!.Shader);
        Assert.NotEmpty(car.wheels);
        Assert.All(car.wheels, wheel => Assert.Equal(0, wheel.SceneObject.Require<MeshRenderer>().Bounds.Min.Y, 0.02f));

        // Mirrors, pipes and bumpers may stand out of the hull, but nobody should crash into thin air.
        Bounds body = BodyOf(vehicle).Bounds, hull = HullOf(vehicle);
        // At the sides the body may stand out by up to 0.25 m but never be narrower than the hull.
        // At the ends it may stand out by 0.2 m or fall short by 0.05 m.
        Assert.InRange(body.Extents.X - hull.Extents.X, 0, 0.25f);
        Assert.InRange(body.Max.Z - hull.Max.Z, -0.05f, 0.2f);
        Assert.InRange(hull.Min.Z - body.Min.Z, -0.05f, 0.2f);
    });

    [Fact]
    public void EveryCarMatchesItsRowAndHasWhatTheGarageShows() => ForEachVehicle("car", (id, car) =>
    {
        var hull = HullOf(car);
        // Extents are half sizes, hence the doubling before the comparison with the table.
        Assert.Equal(hull.Extents.X * 2, ObjectFactoryBase.GetFloat(id, "width"), 0.11f);
        Assert.Equal(hull.Extents.Z * 2, ObjectFactoryBase.GetFloat(id, "length"), 0.05f);
        Assert.True(car.Require<BonesHolder>().GetBone("Bonnet")!.Position.Y > 1);
        // The logo belongs to the make: "car.pico.hatch" loses its last part and leads to
        // "Logos/car.pico".
        Assert.NotNull(Resources.Load<Sprite>("Logos/" + id[..id.LastIndexOf('.')]));

        // Single also fails when two assets answer to the same key and type.
        var preview = Resources.Require<Sprite>(Catalog.Locate(id + ".preview", typeof(Sprite)).Single().Id);
        var colorMap = Resources.Require<Texture>(Catalog.Locate(id + ".colormap", typeof(Texture)).Single().Id);
        Assert.Equal(preview.Size, new Vector2(colorMap.Width, colorMap.Height));

        var accessories = car.Require<CarAccessories>();
        Assert.NotEmpty(accessories.bodyRenderers);
        Assert.NotEmpty(accessories.brakeLights!.lightRenderers);
        AssertPaintsOnlyPaint(accessories);
    });

    [Fact]
    public void NitroLightsTheJetsUntilItIsReleased() => HeadlessApp.Run(app =>
    {
        var car = Resources.Require<SceneObject>("Vehicles/car.pico.hatch").Instantiate();
        var controller = car.Require<RunnerCarController>();
        // With the controller disabled, only the test sets the emission that the jets follow.
        controller.Enabled = false;
        foreach (int emission in new[] { 0, 1, 0 })
        {
            controller.nitroEffects.Single().SetFloat("Emission", emission);
            app.StepSeconds(0.3);
            // Two jets burn at an emission of 1 and none at 0. The last pass proves that they go
            // out again.
            Assert.Equal(2 * emission, car.GetInChildren<NitroFlame>()!.jets.Count(jet => jet.SceneObject.ActiveSelf));
        }
    });

    [Fact]
    public void TrafficFadesInHasBrakeLightsAndKnowsItsLength() => ForEachVehicle("traffic", (_, vehicle) =>
    {
        var bot = vehicle.Require<TrafficBot>();
        var hull = HullOf(vehicle);
        // The limits hold the rear end in X and the front end in Y, both as Z positions of the
        // hull.
        Near.Equal(new Vector3(hull.Min.Z, hull.Max.Z, 0), bot.ForwardLimits);
        Assert.False(bot.brakeIndicators.Single().ActiveSelf);
        Assert.NotNull(vehicle.Get<FadeIn>());
        // A coupling bone and a TrailAttach come together or not at all.
        Assert.Equal(vehicle.Get<TrailAttach>() is null, CouplingOf(vehicle) is null);
        if (vehicle.Get<CarAccessories>() is { } accessories)
            AssertPaintsOnlyPaint(accessories);
    });

    [Fact]
    public void EveryTrailerCouplesLevelWithTheTractor() => ForEachVehicle("trail", (_, trailer) =>
        Assert.Equal(
            CouplingOf(Resources.Require<SceneObject>("Vehicles/traffic.tractor"))!.Position.Y, CouplingOf(trailer)!.Position.Y));

    [Fact]
    public void EveryFinishUndoesTheOthers() => HeadlessApp.Run(_ =>
    {
        var palette = ColorPalette.CarColors;

        Assert.Equal(27, palette.Colors.Distinct().Count());
        Assert.Equal(["gloss", "matte", "metal"], palette.Setups.Select(setup => setup.preffix));
        // Paint keeps the floats that a finish does not write. Each finish must therefore set
        // both, or a car changed from one to another would keep part of the old look.
        Assert.All(palette.Setups, setup => Assert.Equal(["_Smoothness", "_Metallic"], setup.props.Select(prop => prop.name)));
    });

    private static void ForEachVehicle(string label, Action<string, SceneObject> check) => HeadlessApp.Run(app =>
    {
        // The table has to exist before the first car is made and given its id.
        new SceneObject("Cars").Add(new CarsTable { idPreffix = "car." });
        var locations = Catalog.Locate(label, typeof(SceneObject));

        // Assert.All passes on an empty list, so a mistyped label would otherwise go unnoticed.
        Assert.NotEmpty(locations);
        Assert.All(locations, location => check(location.PrimaryKey, CarCommon.SmartInstantiate(
            Resources.Require<SceneObject>(location.Id), copy => copy.Get<RunnerCarDescription>()?.SetCarId(location.PrimaryKey))));
        Assert.Empty(app.TakeErrors());
    });

    /// <summary>
    /// The slot must hold the shared paint material itself, not an equal copy. A wrong index would
    /// tint glass or tyres instead.
    /// </summary>
    private static void AssertPaintsOnlyPaint(CarAccessories accessories) => Assert.All(accessories.bodyRenderers, part =>
        Assert.Same(Resources.Require<Material>("Materials/CarPaint"), part.renderer.materials[part.materialIndex]));

    private static Transform? CouplingOf(SceneObject vehicle) => vehicle.Get<BonesHolder>()?.GetBone(COUPLING);

    private static MeshRenderer BodyOf(SceneObject vehicle) =>
        vehicle.Transform.Find("View/Body")!.SceneObject.Require<MeshRenderer>();

    /// <summary>
    /// Joins the boxes whose names start with "Hull" into one. Their centres are used as they
    /// stand, without the box's own transform, and a vehicle without such a box fails because
    /// Aggregate throws on an empty sequence.
    /// </summary>
    private static Bounds HullOf(SceneObject vehicle) => vehicle.GetAllInChildren<BoxCollider>()
        .Where(box => box.Name.StartsWith("Hull", StringComparison.Ordinal))
        .Select(box => new Bounds(box.Center, box.Size / 2))
        .Aggregate((a, b) => a.Including(b));
}

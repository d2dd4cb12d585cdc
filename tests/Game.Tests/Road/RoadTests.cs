/*
 * Tests how the road, its scenery, its fog and its curve follow the chosen location, lanes, car
 * and camera. Some tests build just the few objects they need, while the others enter a run or the
 * garage of the whole game and inspect the scene through RoadFixture. The settings are static on
 * GameConfig, and changes to them take effect over the following frames, so the tests step the
 * game before they look.
 */
using System.IO.Compression;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Cameras;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;
using Laneweaver.Game.Scenery;
using Laneweaver.StandIn;
using static Laneweaver.Game.Tests.Road.RoadFixture;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Road;

public class RoadTests
{
    /// <summary>
    /// A lane's centre is (lane - (lanes - 1) / 2) * 3.5: lane 0 of four lies at -1.5 * 3.5 =
    /// -5.25. With three lanes the middle one, lane 1, is at 0 and does not count as oncoming.
    /// </summary>
    [Theory]
    [InlineData(4, 0, -5.25f, true)]
    [InlineData(4, 1, -1.75f, true)]
    [InlineData(4, 2, 1.75f, false)]
    [InlineData(3, 1, 0, false)]
    public void LanesAreCentredAndTheLeftHalfRunsTheOtherWay(int lanes, int lane, float x, bool isOncoming) => HeadlessApp.Run(_ =>
    {
        new SceneObject("Config").Add<GameConfig>();
        (GameConfig.Lanes, GameConfig.HasOncomingLane) = (lanes, true);
        var road = new SceneObject("Lanes").Add(new RoadDescription { laneWidth = 3.5f });
        var car = new SceneObject("Car");

        road.PlaceOnLane(car, lane, 70);

        Near.Equal(new Vector3(x, 0, 70), car.Transform.Position);
        Near.Equal(Vector3.Forward * (isOncoming ? -1 : 1), car.Transform.Forward);
        // Lane numbers go on past the road's edges. One road width, 4 * 3.5 = 14, to the left of
        // lane 0 is x = -19.25, which must read as lane -4.
        Assert.Equal([lane, lane - lanes, lane + lanes],
            new[] { x, x - lanes * 3.5f, x + lanes * 3.5f }.Select(at => road.GetLane(new(at, 0, 0))));
    });

    [Fact]
    public void AWideCarWidensTheRoadAndAllThatLinesIt() => InGarage(app =>
    {
        // Half of a four-lane road whose lanes are a tenth wider than 3.5: 3.85 * 2 = 7.7.
        const float EDGE = 3.5f * 1.1f * 2;
        // The van has to be in the squad before the road is entered, since the road is laid out
        // for the car that drives on it.
        ProfileManager.instance!.GetUnitInSquad(0)!.resourceId = "car.norda.van";

        app.EnterEmptyRoad("farmland", lanes: 4);

        var patch = All<RoadPatchSetup>().Single();
        Assert.Equal(1.05f, RoadDescription.instance!.TrafficMult, 1e-4f);
        Assert.Equal(EDGE, patch.roadPatch.Require<MeshRenderer>().Bounds.Extents.X, 1e-3f);
        Near.Equal(new Vector3(-EDGE, 0, 0), patch.leftCollider.LocalPosition);
        Near.Equal(new Vector3(EDGE, 0, 0), patch.ShownChildren()[0].Position);
        // Whatever its size, and on either side, a tile's distance from the centre less four times
        // its width must come to 7.7 + 4 = 11.7.
        Assert.All(All<ItemLimits>(), tile => Assert.Equal(EDGE + 4, MathF.Abs(tile.Transform.Position.X) - tile.Size.X * 4, 1e-3f));
    });

    [Fact]
    public void TheGarageShowsOnlyTheLastOfSeveralQuickChoicesWithItsOwnLanes() => InGarage(app =>
    {
        // No frame passes between the choices, so they compete with each other, and a location
        // that comes up twice is among them.
        foreach (string location in new[] { "desert", "city", "desert", "snow" })
            GameConfig.Location = location;
        app.Step(3);

        var patch = All<RoadPatchSetup>().Single();
        var sides = patch.ShownChildren();
        Assert.Same(Resources.Require<Atmosphere>("Atmospheres/snow"), Assert.Single(All<SceneLighting>()).atmosphere);
        // Half of three lanes: 3 * 3.5 / 2 = 5.25 to each side.
        Assert.Equal([5.25f, -5.25f], sides.Select(side => side.Position.X));

        GameConfig.HasOncomingLane = true;
        app.Step(3);

        var material = patch.roadPatch.Require<MeshRenderer>().SharedMaterial!;
        Assert.Equal((3, 1), (material.GetInt("_Lanes"), material.GetInt("_HasOncoming")));
        // Turning on the oncoming lane changes the material alone; the side pieces are the ones
        // found before.
        Assert.Equal(sides, patch.ShownChildren());
    });

    [Fact]
    public void ACentrePieceThatArrivesAfterAnotherChoiceIsThrownAway()
    {
        using var content = new TempFolder();
        using var service = new StandInService();
        var emptyBundle = new MemoryStream();
        // Disposing the archive writes the closing record that makes an empty zip valid. It also
        // closes the stream, but a MemoryStream still gives its bytes through ToArray.
        new ZipArchive(emptyBundle, ZipArchiveMode.Create).Dispose();
        service.Data.Publish("slow.bundle", new Body(emptyBundle.ToArray()));
        // Only the slow piece depends on a bundle that must be downloaded, which lets the quick
        // one overtake it.
        content.Write("catalog.json", """
            { "entries": [
                { "key": "slow", "id": "slow", "type": "SceneObject",
                    "dependencies": ["http://127.0.0.1:8020/content/files/slow.bundle"] },
                { "key": "quick", "id": "quick", "type": "SceneObject" }] }
            """);
        foreach (string id in new[] { "slow", "quick" })
        {
            content.Write($"Assets/{id}.json", """{ "components": [{ "type": "SceneLighting" }] }""");
            content.Write($"Assets/Locations/{id}.json", $$"""{ "type": "LocationDescription", "id": "{{id}}", "center": "{{id}}" }""");
        }

        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = content.Path, Service = service }, app =>
        {
            new SceneObject("Config").Add<GameConfig>();
            GameConfig.Location = "slow";
            new SceneObject("Tiles").Add(new RoadSpawner { roadPrefab = SceneObject.NewTemplate("Tile") });
            // Shows that the slow piece is still on its way when the choice changes; otherwise the
            // test would prove nothing.
            Assert.Empty(All<SceneLighting>());

            GameConfig.Location = "quick";
            // The late piece must have had its chance to arrive before the scene is searched,
            // hence the wait for the background work and the frames after it.
            app.StepUntil(() => Background.IsIdle);
            app.Step(3);

            Assert.Equal("quick", Assert.Single(All<SceneLighting>()).Name);
            Assert.Empty(app.TakeErrors());
        });
    }

    [Fact]
    public void AnUnknownLocationStillLetsTheRunStart() => InGarage(app =>
    {
        app.EnterEmptyRoad("atlantis", lanes: 4);

        Assert.Empty(All<TilesRandomizer>());
    });

    [Fact]
    public void ACameraWithoutAFogSetupKeepsTheColourOfTheOneBefore() => InGarage(app =>
    {
        app.EnterEmptyRoad("farmland", lanes: 4);
        // The first change of camera finds white under type 2, the second finds no setup and
        // leaves white, and the third finds grey under type 1.
        All<RenderSettingsByCamera>().Single().setups =
            [new() { cameraType = 2, color = Color.White }, new() { cameraType = 1, color = Color.Grey }];

        foreach (var expected in new[] { Color.White, Color.White, Color.Grey })
        {
            CameraManager.instance!.NextCamera();
            app.Step();
            Assert.Equal(expected, SceneLighting.Current!.fogColor);
        }
    });

    [Fact]
    public void TheCurveKeepsAnUnbrokenChainAheadOfTheRun() => InGarage(app =>
    {
        app.EnterEmptyRoad("farmland", lanes: 4);
        var curve = new SceneObject("Curve").Add<RoadCurve>();

        app.MoveCarTo(2200);
        app.Step(10);

        // Nodes are 500 long, so at 2200 the car is on the one that ends at 2500, and one more
        // lies ahead of it.
        Assert.Equal(3000, curve.Nodes[^1].distaneEnd);
        Near.Equal(new Vector3(0, 0, 250), curve.GetCenter(250));
        // Each node must start where the curve has its centre at the end of the node before: the
        // one ending at 3000 starts at the centre for 2500. The first has no predecessor.
        Assert.All(curve.Nodes.Skip(1), node => Near.Equal(node.startPoint, curve.GetCenter(node.distaneEnd - 500)));
    });
}

/*
 * Checks that the scenery round the road is complete, obeys its settings and is drawn by the rules
 * of its data. The first tests load real locations from the garage, move the car and measure the
 * pieces round it. The later ones write a small packaged folder with Scenery, start the game on it
 * and let ScatterProps or a TilesRandomizer fill the scene. Loading takes several frames, so these
 * tests step until the content is there before they read children or errors. TakeErrors is
 * compared with the expected messages, which makes a missing report fail as well.
 */
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Settings;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;
using Laneweaver.Game.Scenery;
using Laneweaver.Game.Vehicles;
using static Laneweaver.Game.Tests.Road.RoadFixture;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Scenery;

public class SceneryTests
{
    [Fact]
    public void EveryLocationLoadsCleanlyAndSurroundsTheCarAsFarAsTheFog() => InGarage(app =>
    {
        foreach (var location in LocationDescription.All)
        {
            app.EnterEmptyRoad(location.ID, location.Lanes);
            AssertNoGapInSight();
            AssertNothingStandsInTheWay();
            // Steps of 30 are shorter than a tile of 64, so the car stops at many different
            // offsets within a tile. Starting at 100,000 also shows that the bands hold together
            // far from the origin.
            for (float z = 0; z < 1500; z += 30)
            {
                app.MoveCarTo(100_000 + z);
                AssertNoGapInSight();
            }

            // A restart moves the car in one jump, and a single frame must be enough to surround
            // it again.
            RunnerGameplay.instance!.Restart();
            app.Step();
            AssertNoGapInSight();

            Assert.NotNull(location.Icon);
            // A title that comes back unchanged from Translate has no entry in the table.
            Assert.NotEqual(location.Title, Locales.Translate(location.Title));
        }
    });

    [Fact]
    public void PropsAndFoliageFollowTheirSettingFromTheStart() => InGarage(app =>
    {
        var detail = Resources.Require<SettingElementBase>("Data/Settings/TerrainDetail");
        app.EnterEmptyRoad("farmland", lanes: 4);
        AssertDetailShown(true);

        detail.SetValue("0", saveToStore: true);
        AssertDetailShown(false);

        // The setting is already off when this second road is entered, so this covers scenery that
        // starts hidden, not scenery hidden later.
        app.EnterEmptyRoad("desert", lanes: 4);
        AssertDetailShown(false);

        detail.SetValue("1", saveToStore: true);
        AssertDetailShown(true);

        static void AssertDetailShown(bool isShown)
        {
            // Distinct reduces the states to one value when the parts agree. Mixed states give two
            // values and no parts at all give none, and both fail.
            Assert.Equal([isShown], All<Terrain>().SelectMany(terrain => terrain.foliage).Select(part => part.ActiveSelf).Distinct());
            // A spawner counts as showing props when at least one shown child carries a
            // PrefabDescr.
            Assert.Equal([isShown], All<ObjectRandomizer>().Select(spawner => spawner.ShownChildren().Exists(IsProp)).Distinct());
        }

        static bool IsProp(Transform child) => child.SceneObject.Get<Framework.Factories.PrefabDescr>() is not null;
    });

    /// <summary>
    /// An unreadable or missing weight counts as 1, so the weights are 3, 0, 1 and 1. Of 1000
    /// draws, 3/5 makes 600 and 1/5 makes 200.
    /// </summary>
    [Fact]
    public void PropsAreDrawnByWeightAndLandInsideTheLimits()
    {
        (string Name, string Weight, int Share)[] props =
            [("often", "3", 600), ("never", "0", 0), ("unreadable", "lots", 200), ("plain", "", 200)];
        using var content = Scenery(props.Select(prop => (prop.Name, Prop(prop.Weight))));

        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = content.Path }, app =>
        {
            var spawner = ScatterProps(app, "moor", count: 1000);

            var spawned = spawner.ShownChildren();
            Assert.Equal(1000, spawned.Count);
            // A fifth either way is allowed for chance: 480 to 720 for a share of 600. A share of
            // 0 leaves the range 0 to 0, so one such prop is enough to fail.
            Assert.All(props,
                prop => Assert.InRange(spawned.Count(child => child.Name == prop.Name), prop.Share * 0.8f, prop.Share * 1.2f));
            // These are the sideLimits and frontLimits that ScatterProps gives the spawner, with
            // the props at height 0.
            Assert.All(spawned, child => Assert.True(child.Position is { X: >= 2 and <= 3, Y: 0, Z: >= -9 and <= -5 }));
        });
    }

    /// <summary>
    /// These three values parse as numbers but can't serve as a weight, unlike "lots" in the test
    /// above, which falls back to 1. The prop is left out instead.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-1")]
    public void APropWhoseWeightCannotBeDrawnIsSkippedAndTheRestAreDrawn(string weight)
    {
        using var content = Scenery([("bad", Prop(weight)), ("plain", Prop(""))]);
        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = content.Path }, app =>
        {
            var spawner = ScatterProps(app, "moor", count: 20);

            // One message is expected for 20 wanted props: the bad weight is reported once, not at
            // each draw.
            Assert.Equal(["[SideObjectsManager] 'bad' skipped: its weight is not a number of 0 or more."], app.TakeErrors());
            Assert.Equal(["plain"], spawner.ShownChildren().Select(child => child.Name).Distinct());
        });
    }

    [Fact]
    public void ATileWithoutAFootprintOrThatCannotBeLoadedIsSkippedAndTheBandIsLaidFromTheRest()
    {
        // "flat" has no width and "backwards" has a negative length, so neither can be laid in a
        // row. "missing", used below, has no catalog entry and fails at loading instead.
        using var content = Scenery([("flat", Tile(0, 1)), ("backwards", Tile(1, -2)), ("plain", Tile(1, 1))]);
        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = content.Path }, app =>
        {
            var band = new SceneObject("Band").Add(new TilesRandomizer
            {
                tiles = [new("flat"), new("missing"), new("backwards"), new("plain")],
                minPoolCount = 3,
            });
            // The band is ready when it holds as many tiles as minPoolCount asks for.
            app.StepUntil(() => band.Transform.Children.Length == 3);

            var errors = app.TakeErrors();
            // The two tiles with an unusable size are reported by the randomizer itself; the one
            // that can't be loaded has its own message below.
            Assert.Equal(2, errors.Count(error => error.StartsWith("[TilesRandomizer] ") && error.Contains("skipped")));
            Assert.Contains("Cannot instantiate 'missing'.", errors);
            Assert.Equal(["plain"], band.Transform.Children.ToArray().Select(child => child.Name).Distinct());
        });

        static string Tile(int across, int along) => $$"""{ "components": [{ "type": "ItemLimits", "size": [{{across}}, {{along}}] }] }""";
    }

    [Fact]
    public void ALocationWithoutPropsReportsEachOneThatWasWanted() => HeadlessApp.Run(app =>
    {
        ScatterProps(app, "atlantis", count: 2);

        // Two props were wanted, so the message comes twice.
        Assert.Equal(["No side prefabs loaded", "No side prefabs loaded"], app.TakeErrors());
    });

    /// <summary>
    /// An empty weight leaves out the PrefabDescr component altogether, which is a different case
    /// from a weight that can't be read.
    /// </summary>
    private static string Prop(string weight) => weight == ""
        ? """{ "components": [] }"""
        : $$"""{ "components": [{ "type": "PrefabDescr", "strings": [{ "name": "weight", "value": "{{weight}}" }] }] }""";

    /// <summary>A packaged folder with these templates, labelled as the props of the location "moor".</summary>
    private static TempFolder Scenery(IEnumerable<(string Name, string Template)> templates)
    {
        var content = new TempFolder();
        // Select is lazy, so the templates are written when ToList runs below. Going through
        // entries a second time would write them again.
        var entries = templates.Select(template =>
        {
            content.Write($"Assets/{template.Name}.json", template.Template);
            return $$"""{ "key": "{{template.Name}}", "id": "{{template.Name}}", "type": "SceneObject", "labels": ["moor"] }""";
        });
        content.Write("catalog.json", $$"""{ "entries": [{{string.Join(',', entries.ToList())}}] }""");
        return content;
    }

    /// <summary>
    /// Sets the location before the props manager exists, because the manager loads the props for
    /// the location it finds. The spawner also comes first and has to wait for the manager. The
    /// last two steps give it time to place its props once loading is done.
    /// </summary>
    private static ObjectRandomizer ScatterProps(HeadlessApp app, string location, int count)
    {
        new SceneObject("Config").Add<GameConfig>();
        GameConfig.Location = location;
        var spawner = new SceneObject("Spawner")
            .Add(new ObjectRandomizer { counts = new(count, count), sideLimits = new(2, 3), frontLimits = new(-9, -5) });
        app.Step(2);
        var manager = new SceneObject("Props").Add<SideObjectsManager>();
        app.StepUntil(() => manager.Loaded);
        app.Step(2);
        return spawner;
    }

    /// <summary>The space over the lanes is free from just above the asphalt to above the far camera.</summary>
    private static void AssertNothingStandsInTheWay()
    {
        Component[] pieces = [SceneLighting.Current!, All<RoadPatchSetup>().Single()];
        // Corners are turned into world space, so they can be compared with the road's edges
        // wherever a piece stands.
        var corners = pieces.SelectMany(piece => piece.SceneObject.GetAllInChildren<MeshRenderer>())
            .SelectMany(renderer => SolidCorners(renderer).Select(renderer.Transform.TransformPoint));
        float edge = RoadLayout.HalfWidth;
        Assert.DoesNotContain(corners, corner => MathF.Abs(corner.X) < edge && corner.Y is > 0.05f and < 8.3f);

        // A material's slot number is also the number of its triangle list in the mesh. Slots that
        // are not opaque are left out, so see-through parts may hang over the lanes.
        static IEnumerable<Vector3> SolidCorners(MeshRenderer renderer) => renderer.materials.Index()
            .Where(slot => slot.Item!.Shader.Blend == BlendMode.Opaque)
            .SelectMany(slot => renderer.mesh!.GetTriangles(slot.Index))
            .Select(index => renderer.mesh!.Vertices[index]);
    }

    /// <summary>
    /// Measures the bands relative to the car and needs them to reach the end of the fog both ways
    /// without a break. With fog ending at 200, the rearmost tile's middle must be at -168 or less,
    /// since half a tile of 32 then reaches -200, and the foremost at 168 or more.
    /// </summary>
    private static void AssertNoGapInSight()
    {
        const float TILE_LENGTH = 64;
        float carZ = RunnerCarController.Instance!.Transform.Position.Z, sight = SceneLighting.Current!.atmosphere.fogEnd;
        var verges = All<RoadPatchSetup>().Single().SceneObject.GetAllInChildren<RepeatingPiece>();
        Component[] bands = [.. All<TilesRandomizer>(), .. verges];
        // The count makes sure that the loop below has bands to check.
        Assert.Equal(4, bands.Length);
        foreach (var band in bands)
        {
            // Tiles are sorted by position because the order of the children need not be their
            // order along the road.
            float[] middles = [.. band.ShownChildren().Select(tile => tile.Position.Z - carZ).Order()];
            Assert.InRange(middles[0] - TILE_LENGTH / 2, float.MinValue, -sight);
            Assert.InRange(middles[^1] + TILE_LENGTH / 2, sight, float.MaxValue);
            // Neighbours must be exactly one tile length apart: more would be a gap, less an
            // overlap.
            Assert.All(middles.Zip(middles.Skip(1)), pair => Assert.Equal(TILE_LENGTH, pair.Second - pair.First, 0.01f));
        }

        var roadTiles = All<RoadSpawner>().Single().ShownChildren();
        Assert.All(roadTiles, tile => Assert.InRange(tile.Position.Z - carZ, -sight, sight));
    }
}

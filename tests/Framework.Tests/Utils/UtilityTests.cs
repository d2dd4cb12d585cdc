/*
 * Covers small helpers that have little in common: tile lookup, segment distance, mesh extraction,
 * modifiers, delays and component copying. The pure calculations run directly, while tests that
 * need time or live components run in a headless app.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Annotations;
using Laneweaver.Framework.Content;
using Laneweaver.Framework.Delays;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Geometry;
using Laneweaver.Framework.Platform;
using Laneweaver.Framework.SceneObjects;
using Laneweaver.Framework.Stats;

namespace Laneweaver.Framework.Tests.Utils;

public class UtilityTests
{
    /// <summary>
    /// z / 4096 is rounded and the offset of 5 added. Halves go to the even number, so 0.5 and -0.5
    /// give tile 5 while 1.5 gives 5 + 2 = 7. The height of 9000 plays no part.
    /// </summary>
    [Theory]
    [InlineData(2048, 5)]
    [InlineData(-2048, 5)]
    [InlineData(6144, 7)]
    public void TileBordersGoToTheEvenTile(float z, int tile) => Assert.Equal(
        new Vector2Int(5, tile),
        new ContentTileSetup { tileSize = new Vector2(4096), offset = new Vector2Int(5, 5) }.PositionToTile(new Vector3(0, 9000, z)));

    /// <summary>
    /// Beyond an end the distance is taken to that end: x = -3 gives √(9 + 16) = 5 with along at 0.
    /// At x = 0 the distance of 4 is within 4.5, yet the point does not count as near the edge
    /// because its projection falls on the end itself.
    /// </summary>
    [Theory]
    [InlineData(-3, 5, 0, false)]
    [InlineData(0, 4, 0, false)]
    [InlineData(5, 4, 0.5f, true)]
    [InlineData(13, 5, 1, false)]
    public void APointIsMeasuredFromTheSegmentNotItsLine(float x, float distance, float along, bool isNearEdge)
    {
        Vector3 point = new(x, 4, 0), end = new(10, 0, 0);
        Assert.Equal((distance, along), (VectorUtils.DistanceToSegment(point, Vector3.Zero, end, out float proj), proj));
        Assert.Equal(isNearEdge, VectorUtils.IsPointNearEdge(point, Vector3.Zero, end, 4.5f));
    }

    [Fact]
    public void PickedVerticesKeepOnlyTheirWholeTriangles()
    {
        var source = Primitives.Quad;
        int[] corners = source.GetTriangles()[3..];
        var data = new MeshData();
        // Added in reverse, so the last corner becomes vertex 0 and the first becomes vertex 2,
        // hence the indices 2, 1, 0. The quad's other triangle is left out, as one of its corners
        // was not picked.
        foreach (int corner in corners.Reverse())
            data.AddPoint(corner, source);

        var part = data.createMesh(source);

        Assert.Equal([2, 1, 0], part.GetTriangles());
        Assert.Equal(source.Vertices[corners[0]], part.Vertices[2]);
    }

    [Fact]
    public void AnOwnerKeepsItsFirstModifier()
    {
        EngineObject a = new StringsList(), b = new StringsList();
        var product = new MultParamModifier();
        product.AddModifier(a, 2);
        // a already holds 2, so this 5 is ignored and removing a once is enough.
        product.AddModifier(a, 5);
        product.AddModifier(b, 3);
        Assert.Equal(6, product.Value);

        product.RemoveModifier(a);
        product.RemoveModifier(b);
        Assert.Equal(1, product.Value);
    }

    [Fact]
    public void OnlyTheGameTimeDelayIsHeldByAPause() => HeadlessApp.Run(app =>
    {
        Time.Scale = 0;
        var doomed = new SceneObject("Doomed");
        DestroyTimed.Do(doomed, 1);
        Task real = TaskDelayUni.Delay(1), scaled = TaskDelayUni.DelayWebGL(1);

        // Steps to 0.9 s and then 1.1 s enclose the 1 s mark. The timed destroy and Delay run on
        // real time and finish despite the pause, while DelayWebGL follows game time and stays
        // pending.
        app.StepSeconds(0.9);
        Assert.False(real.IsCompleted || doomed.IsDestroyed);
        app.StepSeconds(0.2);
        Assert.Equal((true, true, false), (real.IsCompleted, doomed.IsDestroyed, scaled.IsCompleted));
    });

    [Fact]
    public void ACopiedComponentIsCreatedWithItsSettingsOnItsOwnObject() => HeadlessApp.Run(app =>
    {
        var source = SceneObject.NewTemplate("Source").Add(new FrameLimiter { targetFrameRate = 30 });

        var copy = source.CopyComponent(new SceneObject("Destination"));
        // No frame has passed, so the settings must be in place before the copy starts up.
        // Limiting also turns vertical sync off; destroying the copy restores both values.
        Assert.Equal(("Destination", 30, 0), (copy.Name, app.Host.TargetFrameRate, app.Host.VSyncCount));

        copy.Destroy();
        app.Step();
        Assert.Equal((0, 1), (app.Host.TargetFrameRate, app.Host.VSyncCount));
    });

    [Fact]
    public void TakingOverAComponentCopiesItsPrivateStateButNotItsPlace() => HeadlessApp.Run(_ =>
    {
        var source = new SceneObject("Source").Add(new Instance { ResourceId = "car.a" });
        var target = new SceneObject("Target").Add<Instance>();

        Assert.Same(target, target.GetCopyOf(source));
        // Id shows that the copied state arrived, while Name still comes from the object the
        // target sits on. A source of another component type gives null.
        Assert.Equal(("car.a", "Target"), (target.Id, target.Name));
        Assert.Null(target.GetCopyOf(new FrameLimiter()));
    });
}

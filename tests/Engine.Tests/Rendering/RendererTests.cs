/*
 * Tests what the renderers produce, without drawing it: skinned vertices, skid mark quads,
 * particle counts and fade opacity. The objects are built in code, and where time matters the app
 * is stepped through frames.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void SkinFollowsItsBonesAndRestsWhereOneIsMissing() => HeadlessApp.Run(_ =>
    {
        var body = new SceneObject("Body");
        var arm = body.NewChild("Arm").Transform;
        body.Transform.Position = new Vector3(0, 0, 50_000);
        var mesh = new Mesh
        {
            Vertices = [Vector3.Up, Vector3.Up, Vector3.Up],
            BoneWeights = [new(0, 0, 0, 0, Vector4.UnitX), new(1, 0, 0, 0, Vector4.UnitX), new(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0, 0))],
            BindPoses = [Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.Identity],
        };
        var skin = body.Add(new SkinnedMeshRenderer { mesh = mesh, bones = [arm, null] });

        arm.LocalPosition = new Vector3(2, 1, 0);

        // The bind pose takes the first vertex to the arm's origin, which is now at (2, 1, 0). The
        // second has a missing bone and rests at (0, 1, 0), and the third lies halfway between
        // them. The body's distance of 50,000 m must not disturb these local values.
        Assert.Equal([new Vector3(2, 1, 0), Vector3.Up, new Vector3(1, 1, 0)], skin.PosedMesh!.Vertices);
        Assert.Equal(Vector3.Up, mesh.Vertices[0]);
    });

    [Theory]
    [InlineData(3, 0.1f, true, 2)]
    [InlineData(3, 0.1f, false, 0)]
    [InlineData(3, 50, true, 0)]
    [InlineData(SkidMarks.CAPACITY + 90, 0.05f, true, SkidMarks.CAPACITY - 1)]
    public void SkidMarksJoinIntoStripsButNotAcrossAJump(int marks, float step, bool continues, int expectedQuads) => HeadlessApp.Run(_ =>
    {
        var skids = new SceneObject("Skids").Add<SkidMarks>();
        for (int i = 0, last = SkidMarks.NO_MARK; i < marks; i++)
            last = skids.AddMark(Vector3.Forward * i * step, Vector3.Up, 1, 1, 0.2f, continues ? last : SkidMarks.NO_MARK);

        var batch = new QuadBatch();
        batch.Begin(skids.Transform);
        skids.AddQuads(batch);

        // Six vertices a quad are two triangles; a width of 0.2 puts them 0.1 to either side.
        Assert.Equal(expectedQuads * 6, batch.Vertices.Length);
        Assert.All(batch.Vertices.ToArray(), vertex => Assert.Equal(0.1f, MathF.Abs(vertex.Position.X), 1e-4f));
    });

    [Fact]
    public void EffectEmitsAtItsNamedRateAndOnItsEvent() => HeadlessApp.Run(app =>
    {
        var sparks = new SceneObject("Sparks").Add(new ParticleSystem { rate = 1, lifetime = new Vector2(2) });
        var effect = sparks.SceneObject.Add(new VisualEffect { floats = { ["Rate"] = 0 }, intensityFloat = "Rate" });
        app.StepSeconds(1.5);
        // The system's own rate of 1 would have emitted by now, so the effect's "Rate" of 0 must
        // have replaced it.
        Assert.Equal(0, sparks.ParticleCount);

        effect.SetFloat("Rate", 40);
        app.StepSeconds(1);
        Assert.InRange(sparks.ParticleCount, 39, 41);

        effect.Stop();
        // This outlasts the lifetime of 2 s, so the five particles counted below all come from the
        // burst.
        app.StepSeconds(2.1);
        sparks.burst = 5;
        effect.SendEvent(VisualEffect.PLAY_ONCE);
        Assert.Equal(5, sparks.ParticleCount);
    });

    [Theory]
    [InlineData(0, 0.8)]
    [InlineData(150, 0.25)]
    public void FadeEndsByTimeOrByNearnessAndStartsOverOnReuse(float closingSpeed, double solidAfterSeconds) => HeadlessApp.Run(app =>
    {
        var camera = new SceneObject("Camera").Add<Camera>().Transform;
        // Created inactive, so the fade begins with the car complete and already 60 m away.
        var car = new SceneObject("Car", active: false);
        var wheel = car.NewChild("Wheel").Add<MeshRenderer>();
        car.Add<FadeIn>();
        car.Transform.Position = Vector3.Forward * 60;
        car.SetActive(true);

        for (double seconds = 0; seconds < solidAfterSeconds; seconds += HeadlessApp.FRAME_SECONDS)
        {
            float before = wheel.Opacity;
            // At 150 m/s the camera gains about 37.5 m in 0.25 s, and the car must be solid well
            // before the 0.8 s that the fade takes by time alone.
            camera.Position += Vector3.Forward * closingSpeed * (float)HeadlessApp.FRAME_SECONDS;
            app.Step();
            // Opacity may neither fall nor jump by more than 0.2 in a frame, even when nearness
            // hurries it.
            Assert.InRange(wheel.Opacity - before, 0, 0.2f);
        }

        Assert.Equal(1, wheel.Opacity);
        car.SetActive(false);
        car.SetActive(true);
        // The restart shows at once, without a step, so a reused car is not seen solid for a
        // frame.
        Assert.Equal(0, wheel.Opacity);
    });
}

/*
 * Tests what moving trigger cars report and what rays hit. Contacts are expected along the whole
 * path of a frame, not just at its end, unless the car jumped there. The cars and their event
 * lists come from PhysicsRig.
 */
using Laneweaver.Engine.Physics;
using static Laneweaver.Engine.Tests.Physics.PhysicsRig;

namespace Laneweaver.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(0, 10, 60, 0, "enter stay exit")]
    [InlineData(0, 150, 10, 0, "enter exit")]
    [InlineData(100_000, 150, 10, 1.75f, "enter exit")]
    [InlineData(100_000, 150, 10, 1.85f, "")]
    public void PassingCarsTouchAtAnySpeedAndFrameRate(float z, float speed, int fps, float sideways, string expected) =>
        HeadlessApp.Run(app =>
        {
            var car = Car(new Vector3(0, 0, z), speed);
            // At 150 m/s and 10 frames a second each car covers the 15 m gap in one frame, so they
            // swap places without overlapping at either end: "enter exit" has no "stay". The cars
            // are 1.8 m wide, so an offset of 1.75 touches and 1.85 does not.
            var oncoming = Car(new Vector3(sideways, 0, z + 15), -speed);

            app.StepSeconds(2, 1.0 / fps);

            Assert.Equal(expected, string.Join(' ', car.Events));
            Assert.Equal(car.Events, oncoming.Events);
            Near.Equal(Vector3.Forward * speed, car.Body.Velocity, 0.1f);
        });

    [Theory]
    [InlineData("teleport")]
    [InlineData("respawn")]
    [InlineData("restart")]
    public void AJumpTouchesNothingOnTheWayAndLeavesWithoutAnExit(string jump) => HeadlessApp.Run(app =>
    {
        var (left, passed, car) = (Car(Vector3.Forward), Car(Vector3.Forward * 50), Car(Vector3.Zero));
        var target = Vector3.Forward * 100;
        app.Step(2);

        if (jump == "teleport")
        {
            car.Body.Teleport(target);
        }
        else
        {
            Action<bool> setOnRoad = jump == "respawn" ? car.SceneObject.SetActive : isOn => car.Body.IsKinematic = isOn;
            setOnRoad(false);
            setOnRoad(true);
            // The move follows the off and on within the same frame, so it must count as a new
            // start, not as a path past the car at 50 m.
            car.Transform.Position = target;
        }

        app.Step();

        // The car left behind gets no "exit", and the jump of 100 m must not show up as velocity.
        Assert.Equal(["enter", "stay"], left.Events);
        Assert.Empty(passed.Events);
        Assert.Equal(Vector3.Zero, car.Body.Velocity);
    });

    [Fact]
    public void ACrashStartsAtTheFirstContactAndCancelsTheRestOfThePath() => HeadlessApp.Run(app =>
    {
        // In 0.1 s the car would cover 30 m and meet both others. It touches the nearer one at 14
        // - 4 = 10 m and must stay there. The further one is created first, so creation order
        // cannot decide.
        var (further, nearer, car) = (Car(Vector3.Forward * 22), Car(Vector3.Forward * 14), Car(Vector3.Zero, 300));
        car.Entered = _ => car.Crash();

        app.Step(1, 0.1);

        Near.Equal(Vector3.Forward * (14 - CAR_LENGTH), car.Position, 0.01f);
        Assert.Equal(["enter"], nearer.Events);
        Assert.Empty(further.Events);
    });

    [Fact]
    public void RaysFindTheNearestSolidShapeAsItIsScaled() => HeadlessApp.Run(app =>
    {
        var ground = Ground();
        // The car is a trigger in the rays' way, which they must pass through.
        Car(Vector3.Up * 5);
        var post = new SceneObject("Post").Add(new CapsuleCollider { Radius = 0.25f, Height = 2 });
        // The height of 2 becomes 6, with the top at 3, and the radius takes the larger of x and
        // z, 0.5. At x = 0.3 the cap is at 2.5 + 0.4 = 2.9; at 0.6 the ray misses the post.
        post.Transform.LocalScale = new Vector3(2, 3, 1);

        foreach (var (x, collider, height) in new (float, Collider, float)[] { (0, post, 3), (0.3f, post, 2.9f), (0.6f, ground, 0) })
        {
            Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(x, 10, 0), -Vector3.Up), out var hit));
            Assert.Same(collider, hit.Collider);
            Near.Equal(new Vector3(x, height, 0), hit.Point, 0.01f);
        }

        // From 10 m up, 6 m reach down to 4, short of the top at 3.
        Assert.False(PhysicsWorld.Raycast(new Ray(Vector3.Up * 10, -Vector3.Up), out _, maxDistance: 6));
    });
}

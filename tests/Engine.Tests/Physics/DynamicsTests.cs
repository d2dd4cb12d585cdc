/*
 * Tests how bodies move once physics has taken them over: crashes, resting, tyres, bounces,
 * overlaps and ragdolls. Cars from PhysicsRig drive kinematically until Crash makes them dynamic;
 * Collide brings two of them to that point. Each test then steps the app and compares positions,
 * velocities and recorded contacts with values from simple mechanics. Several run as far as
 * 100,000 m from the origin, where neighbouring floats lie about 0.008 m apart, so the tolerances
 * must hold there too.
 */
using Laneweaver.Engine.Physics;
using static Laneweaver.Engine.Tests.Physics.PhysicsRig;

namespace Laneweaver.Engine.Tests.Physics;

public class DynamicsTests
{
    [Theory]
    [InlineData(0, 40, 20, 60)]
    [InlineData(50_000, 60, -20, 60)]
    [InlineData(100_000, 110, -40, 10)]
    public void CarsThatCrashTradeTheirMomentumAndStayOnTheRoad(float z, float speed, float otherSpeed, int fps) => HeadlessApp.Run(app =>
    {
        var (car, other) = Collide(app, z, speed, otherSpeed, sideways: 0, fps);
        Time.Scale = 0.1f;
        // At a tenth of the speed these 0.6 s are 0.06 s of game time, long enough for the impact
        // but too short for tyres and road to change the speeds much.
        app.StepSeconds(0.6);

        // Equal masses that stay together end at the mean speed. For 60 and -20 that is 20, with a
        // slack of 12, and the other car's impulse per mass is 20 - (-20) = 40.
        float shared = (speed + otherSpeed) / 2, slack = (speed - otherSpeed) * 0.15f;
        Near.Equal(Vector3.Forward * shared, car.Body.Velocity, slack);
        Near.Equal(Vector3.Forward * shared, other.Body.Velocity, slack);
        Assert.InRange(other.Impulse.Z / CAR_MASS, shared - otherSpeed - slack, shared - otherSpeed + slack);
        Assert.InRange(other.Position.Z - car.Position.Z, CAR_LENGTH - 0.3f, CAR_LENGTH + 1);

        Time.Scale = 1;
        app.StepSeconds(5);
        // The point 0.7 above the origin is the centre of the car's box. It is 0.5 high when the
        // car lies flat and 2 when it stands on end, so the range rules out sinking and flying
        // off.
        Assert.All([car, other], wreck => Assert.InRange(wreck.Transform.TransformPoint(Vector3.Up * 0.7f).Y, 0.45f, 2.1f));
    });

    [Fact]
    public void SlowMotionMovesEveryFrameFromTheMomentOfTheCrash() => HeadlessApp.Run(app =>
    {
        Ground();
        var car = Car(Vector3.Zero, 30);
        Time.Scale = 0.1f;
        app.Step(17);
        car.Crash();

        for (int frame = 0; frame < 60; frame++)
        {
            var before = car.Position;
            app.Step();
            // Each single frame must cover its share, so a body that moved only on whole physics
            // steps would fail.
            Near.Equal(Vector3.Forward * (30 * Time.Delta), car.Position - before, 0.002f);
        }
    });

    [Fact]
    public void TheSameCrashEndsTheSameWay()
    {
        static Vector3 Play() => HeadlessApp.Run(new HeadlessOptions(), app =>
        {
            // The offset of 1.2 m leaves 0.6 m of the 1.8 m wide cars overlapping, which makes
            // them spin.
            var (car, other) = Collide(app, 0, 60, -20, sideways: 1.2f, fps: 60);
            app.StepSeconds(4);
            return car.Position + other.Position;
        });

        // The comparison has no tolerance, so any state left over from the first app that alters
        // the second run shows.
        Assert.Equal(Play(), Play());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void BodiesRestStillOnGroundThatMovesUnderThem(float z) => HeadlessApp.Run(app =>
    {
        // The ground reaches 1000 m either way, so after moving back 120 m it still lies under
        // both cars. They must not be carried along.
        var ground = Ground(z + 300);
        var (upright, overturned) = (Car(new Vector3(0, 0.3f, z)), Car(new Vector3(5, 1.5f, z)));
        overturned.Transform.Rotation = Quaternion.Euler(0, 30, 180);
        upright.Crash();
        overturned.Crash();
        app.StepSeconds(3);

        for (int frame = 0; frame < 120; frame++)
        {
            ground.Transform.Position -= Vector3.Forward;
            app.Step();
            Near.Equal(new Vector3(0, 0, z), upright.Position, 0.02f);
            // Upside down the car lies on its roof, which is 1.2 m from its origin, and its wheels
            // hang free.
            Near.Equal(new Vector3(5, 1.2f, z), overturned.Position, 0.03f);
        }

        Assert.All(overturned.Wheels, wheel => Assert.False(wheel.IsGrounded));
        Assert.True(upright.Wheels[0].GetGroundHit(out var hit));
        // Each of the four wheels carries a quarter of the weight, within 2 %.
        Assert.InRange(hit.Force / (CAR_MASS * PhysicsWorld.GRAVITY / 4), 0.98f, 1.02f);
        Near.Equal(new Vector3(-0.8f, 0, z - 1.3f), hit.Point, 0.02f);
    });

    [Theory]
    [InlineData(0, 0, 19.8f, 0, 0)]
    [InlineData(0, 1e5f, 16.3f, 16.3f, 0)]
    [InlineData(90, 0, 16.3f, 0, -16.3f)]
    public void TyresRollFreelyAndSlideWhenLockedOrSideways(float yaw, float brake, float speed, float forwardSlip, float sideSlip) =>
        HeadlessApp.Run(app =>
        {
            Ground();
            var car = Car(Vector3.Zero, 20);
            car.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
            car.Crash();
            // Crash has set the wheels rolling at the car's speed, which would be wrong for a car
            // moving sideways, so they are stopped when it is turned.
            car.Wheels.ForEach(wheel => (wheel.BrakeTorque, wheel.RotationSpeed) = (brake, yaw == 0 ? wheel.RotationSpeed : 0));

            app.StepSeconds(0.5);

            Assert.True(car.Wheels[3].GetGroundHit(out var hit));
            // A locked wheel slips at the full speed of the car. Turned by 90 degrees, the car has
            // its right side towards -z, so moving along +z gives a negative sideways slip.
            Near.Equal(new Vector3(speed, forwardSlip, sideSlip), new Vector3(car.Body.Velocity.Z, hit.ForwardSlip, hit.SidewaysSlip), 1);
        });

    [Theory]
    [InlineData(false, "hit press part")]
    [InlineData(true, "")]
    public void ContactsAreReportedUnlessThePairIsIgnored(bool ignore, string expected) => HeadlessApp.Run(app =>
    {
        var ground = Ground();
        var ball = Ball(new Vector3(3, 0.5f, 7));
        ball.Require<Collider>().IgnoreCollision(ground, ignore);
        app.StepSeconds(1);
        Assert.Equal(ignore, ball.Position.Y < 0);
        if (!ignore)
        {
            Near.Equal(new Vector3(3, 0, 7), ball.LastCollision.Point, 0.02f);
            // The ball starts and ends at rest, so the contact impulses of that second must add up
            // to its weight times 1 s.
            Near.Equal(Vector3.Up * (ball.Body.Mass * PhysicsWorld.GRAVITY), ball.Impulse, 3);
        }

        // Turning kinematic ends the contact, which yields the closing "part".
        ball.Body.IsKinematic = true;
        app.Step(3);

        Assert.Equal(expected, string.Join(' ', ball.Events));
    });

    [Fact]
    public void ABounceGivesBackTheMaterialsShareOfTheSpeed() => HeadlessApp.Run(app =>
    {
        Ground().Material = new PhysicsMaterial { bounciness = 0.5f };
        var ball = Ball(Vector3.Up);
        ball.Body.Velocity = Vector3.Up * -20;

        app.StepUntil(() => ball.Events.Count > 0);

        // Half of 20 is 10, though only the ground has the bouncy material.
        Near.Equal(Vector3.Up * 10, ball.Body.Velocity, 0.5f);
    });

    [Fact]
    public void ABodyThatStartsInsideAnotherLeavesAtItsDepenetrationSpeed() => HeadlessApp.Run(app =>
    {
        Ground();
        var ball = Ball(Vector3.Up * -0.5f, radius: 0.5f);
        ball.Body.MaxDepenetrationVelocity = 2;

        app.StepSeconds(0.25);
        // The ball has to rise 1 m to lie on the ground. At 2 m/s it has done half of that after
        // 0.25 s, so its centre is near 0.
        Assert.InRange(ball.Position.Y, -0.1f, 0.1f);
        for (int frame = 0; frame < 60; frame++)
        {
            app.Step();
            Assert.True(ball.Position.Y < 0.55f);
        }

        Assert.InRange(ball.Position.Y, 0.48f, 0.51f);
    });

    [Fact]
    public void AThrownRagdollHoldsTogetherWithinItsLimits() => HeadlessApp.Run(app =>
    {
        const float LENGTH = 0.5f, BEND = 40;
        Ground(100_000);
        var limbs = new List<RigidBody>();
        for (int i = 0; i < 4; i++)
        {
            var limb = limbs.LastOrDefault()?.SceneObject.NewChild("Limb") ?? new SceneObject("Limb");
            limb.Transform.LocalPosition = i == 0 ? new Vector3(0, 1, 100_000) : Vector3.Up * LENGTH;
            limb.Add(new CapsuleCollider { Radius = 0.07f, Height = LENGTH, Center = Vector3.Up * LENGTH / 2 });
            // The joint must be made before this limb joins the list, as LastOrDefault would
            // otherwise return the limb itself. The first limb has no connected body.
            limb.Add(new RagdollJoint { ConnectedBody = limbs.LastOrDefault(), MinTwist = 0, MaxTwist = BEND, Swing = 5 });
            limbs.Add(limb.Add(new RigidBody { Mass = 8, Velocity = Vector3.Forward * 50 }));
        }

        for (int frame = 0; frame < 240; frame++)
        {
            app.Step();
            foreach (var limb in limbs.Skip(1))
            {
                // A limb's origin sits at the tip of its parent, so a changed local position means
                // that the joint has come apart. The first limb is skipped because it has no
                // parent.
                Near.Equal(Vector3.Up * LENGTH, limb.Transform.LocalPosition, 0.05f);
                var bent = limb.Transform.LocalRotation * Vector3.Up;
                Assert.InRange(MathF.Atan2(bent.Z, bent.Y) * MathUtil.RAD_TO_DEG, -10, BEND + 10);
                Assert.True(limb.Transform.Position.Y > -0.1f);
            }
        }
    });

    private static (Probe Car, Probe Other) Collide(HeadlessApp app, float z, float speed, float otherSpeed, float sideways, int fps)
    {
        Ground(z);
        var (car, other) = (Car(new Vector3(0, 0, z), speed), Car(new Vector3(sideways, 0, z + 20), otherSpeed));
        car.Entered = _ =>
        {
            car.Crash();
            other.Crash();
        };

        // Gives up after two seconds of frames, so cars that miss each other end the loop as
        // kinematic bodies.
        for (int frame = 0; frame < 2 * fps && car.Body.IsKinematic; frame++)
            app.Step(1, 1.0 / fps);
        return (car, other);
    }
}

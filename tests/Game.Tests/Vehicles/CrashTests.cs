using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Run;
using Laneweaver.Game.Scenes;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Effects;

namespace Laneweaver.Game.Tests.Vehicles;

public class CrashTests
{
    private const double SECONDS_TO_END_PANEL = 2.5;

    [Theory]
    [InlineData("car.pico.hatch", "traffic.saloon", 0, 0.4f, false)]
    [InlineData("car.veloce.super", "traffic.compact", 100_000, 1.2f, true)]
    [InlineData("car.norda.van", "traffic.tractor", 50_000, 0.8f, false)]
    [InlineData("car.brawn.muscle", "traffic.bus", 50_000, -1.5f, true)]
    public void ACrashIsSeenBeforeTheEndPanelAndEndsOnTheRoad(string carId, string other, float z, float sideways, bool isOncoming) =>
        Play(carId, z, (app, stage) =>
        {
            stage.Put(other, sideways, isOncoming);
            app.StepUntil(() => !stage.Car.Alive);
            List<RoadCarBase> wrecks = [stage.Car, .. TrafficBotCommon.Bots];
            var rotations = wrecks.ConvertAll(wreck => wreck.Transform.Rotation);
            var ground = GroundMaterialLookup.Instance!.SceneObject;
            int sparks = 0, smoke = 0;
            for (int frame = 0; frame < SECONDS_TO_END_PANEL / HeadlessApp.FRAME_SECONDS; frame++)
            {
                app.Step();
                sparks = Math.Max(sparks, ParticlesOf(stage.Car.SceneObject));
                smoke = Math.Max(smoke, ParticlesOf(ground));
            }

            Assert.Equal(other == "traffic.tractor" ? 3 : 2, wrecks.Count(wreck => !wreck.Alive));
            Assert.Contains(wrecks.Zip(rotations), wreck => DegreesBetween(wreck.First.Transform.Rotation, wreck.Second) > 15);
            Assert.True(sparks > 40, $"Only {sparks} sparks.");
            Assert.True(smoke > 0 || isOncoming, "Only a head-on crash may lift all wheels before one has smoked.");
            Assert.All(stage.Car.wheels, wheel => Assert.Contains(stage.Car.SceneObject.GetAllInChildren<WheelCollider>(), IsAt(wheel)));

            app.StepSeconds(40, frameSeconds: 0.2);
            Assert.All(wrecks, wreck => Assert.InRange(wreck.Transform.TransformPoint(Vector3.Up * 0.6f).Y, 0.1f, 5));
        });

    [Fact]
    public void AWreckWrecksTheTrafficThatItReaches() => Play("car.veloce.super", 0, (app, stage) =>
    {
        stage.Put("traffic.compact");
        var next = stage.Put("traffic.bus", furtherAhead: 16);
        app.StepUntil(() => !stage.Car.Alive);
        Assert.True(next.Alive);

        app.StepSeconds(20, frameSeconds: 0.1);

        Assert.False(next.Alive);
    });

    [Fact]
    public void TheRiderIsThrownOffAndIsBackInTheSaddleAfterARestart() => Play("car.kite.bike", 50_000, (app, stage) =>
    {
        var rider = stage.Car.SceneObject.GetInChildren<MotoBikerController>()!.SceneObject;
        var limbs = rider.GetAllInChildren<RigidBody>().ConvertAll(limb => limb.Transform);
        var ridingPose = limbs.ConvertAll(limb => stage.Car.Transform.InverseTransformPoint(limb.Position));

        for (int run = 0; run < 2; run++)
        {
            stage.Put("traffic.saloon", furtherAhead: 10);
            app.StepUntil(() => !stage.Car.Alive);
            app.StepSeconds(SECONDS_TO_END_PANEL);
            Assert.True(Vector3.Distance(ridingPose[0], stage.Car.Transform.InverseTransformPoint(limbs[0].Position)) > 0.7f);
            app.StepSeconds(30, frameSeconds: 0.2);
            Assert.All(limbs, limb => Near.Equal(limbs[0].Position, limb.Position, 1));
            Assert.All(limbs, limb => Assert.True(limb.Position.Y > -0.05f));

            RunnerGameplay.instance!.Restart();
            app.Step(2);
            Assert.All(limbs.Zip(ridingPose), limb => Near.Equal(limb.Second, stage.Car.Transform.InverseTransformPoint(limb.First.Position), 0.02f));
            app.StepUntil(() => stage.IsUpToSpeed);
        }
    });

    private static void Play(string carId, float z, Action<HeadlessApp, StagedCrash> test) =>
        HeadlessApp.Run(new HeadlessOptions { Definition = LaneweaverApp.Definition },
            app => test(app, new StagedCrash(condition => app.StepUntil(condition), carId, z)));

    private static int ParticlesOf(SceneObject root) => root.GetAllInChildren<ParticleSystem>().Sum(system => system.ParticleCount);

    private static float DegreesBetween(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))) * MathUtil.RAD_TO_DEG;

    private static Predicate<WheelCollider> IsAt(Transform wheel) => collider =>
    {
        collider.GetWorldPose(out var hub, out _);
        return Vector3.Distance(hub, wheel.Position) < 0.03f;
    };
}

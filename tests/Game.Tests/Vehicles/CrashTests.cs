/*
 * Stages crashes in the whole game and checks what the player sees afterwards: turning wrecks,
 * sparks and smoke, the chase camera, the nitro jets and the thrown rider. Most of the staging
 * goes through Play, which picks the car, enters an empty road and gets up to speed, and Put,
 * which places one vehicle ahead. A test then steps until Car.Alive turns false and watches the
 * frames that follow. Long waits use coarse frames to keep their number small, such as 40 seconds
 * in 200 frames of 0.2.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Cameras;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Road;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Appearance;
using Laneweaver.Game.Vehicles.Effects;
using static Laneweaver.Game.Tests.WholeGame;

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
        Play(carId, z, app =>
        {
            Put(other, sideways, isOncoming: isOncoming);
            app.StepUntil(() => !Car.Alive);
            // The list is a copy made at the moment of the crash. Its order must not change
            // afterwards, because the rotations are paired with the wrecks by position.
            List<RoadCarBase> wrecks = [Car, .. TrafficBotCommon.Bots];
            var rotations = wrecks.ConvertAll(wreck => wreck.Transform.Rotation);
            var ground = GroundMaterialLookup.Instance!.SceneObject;
            // Particles die again, so the highest count over the frames is kept. The count in the
            // last frame could be 0 after a good shower of sparks.
            int sparks = 0, smoke = 0;
            for (int frame = 0; frame < SECONDS_TO_END_PANEL / HeadlessApp.FRAME_SECONDS; frame++)
            {
                app.Step();
                sparks = Math.Max(sparks, ParticlesOf(Car.SceneObject));
                smoke = Math.Max(smoke, ParticlesOf(ground));
            }

            // The tractor pulls a trailer, since Put sets trailChance to 1, and that trailer is
            // wrecked too.
            Assert.Equal(other == "traffic.tractor" ? 3 : 2, wrecks.Count(wreck => !wreck.Alive));
            Assert.Contains(wrecks.Zip(rotations), wreck => DegreesBetween(wreck.First.Transform.Rotation, wreck.Second) > 15);
            Assert.True(sparks > 40, $"Only {sparks} sparks.");
            Assert.True(smoke > 0 || isOncoming, "Only a head-on crash may lift all wheels before one has smoked.");
            // Each visible wheel has to lie at the hub of some wheel collider, so that wheels do
            // not stay behind when the wreck tumbles.
            Assert.All(Car.wheels, wheel => Assert.Contains(Car.SceneObject.GetAllInChildren<WheelCollider>(), IsAt(wheel)));

            // The player's own body is also held against Car.Speed, so that property must not be
            // read as the speed of the wreck.
            Assert.All(wrecks, wreck => Assert.True(wreck.Require<RigidBody>().Velocity.Length() < Car.Speed));

            app.StepSeconds(40, frameSeconds: 0.2);
            // A point 0.6 m up the body is tested instead of the origin, so that a wreck may lie
            // on its wheels, side or roof. Below 0.1 it would have sunk into the road.
            Assert.All(wrecks, wreck => Assert.InRange(wreck.Transform.TransformPoint(Vector3.Up * 0.6f).Y, 0.1f, 5));

            // The wreck's contacts are traced, and nothing of an ordinary crash is an error for the service.
            Assert.Empty(app.TakeErrors());
            Assert.Contains(app.Logged, entry => entry is { Level: LogLevel.Info, Context: RunnerCarCollider });
        });

    /// <summary>A boom swung across the road by a wreck at its edge, or tipped up by one in the air, would hold the camera in the scenery.</summary>
    [Theory]
    [InlineData(1, -1, 0, 0)]
    [InlineData(-1, 1, 0, 0.3f)]
    [InlineData(0, 0, 1, 0.2f)]
    public void TheChaseCameraWatchesAWreckFromOverTheRoad(int side, float towardsX, float towardsY, float towardsZ) => OnEmptyRoad(app =>
    {
        var road = RoadDescription.instance!;
        app.StepSeconds(1);
        // This is the outermost place that steering reaches. With 4 lanes of 3 m it would be 3.5 *
        // 3 / 2 = 5.25 m from the middle.
        Car.Transform.Position = Car.Transform.Position with { X = side * (road.Lanes - 0.5f) * road.LaneWidth / 2 };
        Car.Hit();
        var boom = CameraManager.instance!.GetHelper(ChaseCameraBehavior.BOOM);
        Assert.IsType<ChaseCameraBehavior>(CameraManager.instance.CurrentCamera);

        for (int frame = 0; frame < 30; frame++)
        {
            // The bad direction is set again before each frame, so the camera must cope with it 30
            // times and not just recover from it once.
            boom.Rotation = Quaternion.LookRotation(new Vector3(towardsX, towardsY, towardsZ));
            app.Step();
            var camera = CameraManager.instance.SharedCamera!.Transform;
            Assert.InRange(camera.Position.X, -RoadLayout.HalfWidth, RoadLayout.HalfWidth);
            Assert.InRange(camera.Position.Y, 0.3f, 8.3f);
            var aim = Vector3.Normalize(Car.Transform.Position + Vector3.Up * 1.7f - camera.Position);
            // A dot product above 0.99 means that the view is less than about 8 degrees off a
            // point 1.7 m above the wreck.
            Assert.True(Vector3.Dot(camera.Forward, aim) > 0.99f, "The camera still looks at the wreck.");
        }
    });

    [Fact]
    public void AWreckHasNoNitroJets() => OnEmptyRoad(app =>
    {
        var jets = Car.SceneObject.GetInChildren<NitroFlame>()!.jets;
        app.Hold(Key.Up);
        app.StepSeconds(1);
        Assert.All(jets, jet => Assert.True(jet.SceneObject.ActiveSelf));

        // The nitro key is still held here, so it is the crash that must put out the jets.
        app.CrashToEndPanel();
        Assert.All(jets, jet => Assert.False(jet.SceneObject.ActiveSelf));
    });

    [Fact]
    public void AWreckWrecksTheTrafficThatItReaches() => Play("car.veloce.super", 0, app =>
    {
        Put("traffic.compact", metresAhead: 14);
        var next = Put("traffic.bus", metresAhead: 30);
        app.StepUntil(() => !Car.Alive);
        // The bus must be untouched at the first crash. Otherwise its later wreck would not prove
        // that a wreck reached it.
        Assert.True(next.Alive);

        app.StepSeconds(20, frameSeconds: 0.1);

        Assert.False(next.Alive);
    });

    [Fact]
    public void TheRiderIsThrownOffAndIsBackInTheSaddleAfterARestart() => Play("car.kite.bike", 50_000, app =>
    {
        var rider = Car.SceneObject.GetInChildren<MotoBikerController>()!.SceneObject;
        var limbs = rider.GetAllInChildren<RigidBody>().ConvertAll(limb => limb.Transform);
        // The pose is kept in the car's own space, because the car is somewhere else by the time
        // it is compared.
        var ridingPose = limbs.ConvertAll(limb => Car.Transform.InverseTransformPoint(limb.Position));

        // The second round proves that a restart leaves the rider ready to be thrown again, not
        // merely put back in place.
        for (int run = 0; run < 2; run++)
        {
            Put("traffic.saloon");
            app.StepUntil(() => !Car.Alive);
            app.StepSeconds(SECONDS_TO_END_PANEL);
            Assert.True(Vector3.Distance(ridingPose[0], Car.Transform.InverseTransformPoint(limbs[0].Position)) > 0.7f);
            app.StepSeconds(30, frameSeconds: 0.2);
            // The limbs must still hang together near the first one, and none may have sunk
            // through the road.
            Assert.All(limbs, limb => Near.Equal(limbs[0].Position, limb.Position, 1));
            Assert.All(limbs, limb => Assert.True(limb.Position.Y > -0.05f));

            Gameplay.Restart();
            app.Step(2);
            Assert.All(limbs.Zip(ridingPose),
                limb => Near.Equal(limb.Second, Car.Transform.InverseTransformPoint(limb.First.Position), 0.02f));
            GetUpToSpeed(app);
        }
    });

    /// <summary>Drives the chosen car up to its speed on an empty road, so many metres from the start.</summary>
    private static void Play(string carId, float z, Action<HeadlessApp> test) => HeadlessApp.Run(Options, app =>
    {
        app.WaitFor(GameState.Menu);
        // The car is chosen in the menu, before the run is entered with it.
        ProfileManager.instance!.GetUnitInSquad(0)!.resourceId = carId;
        app.EnterEmptyRoad();
        Car.Require<RigidBody>().Teleport(Vector3.Forward * z);
        app.Step();
        GetUpToSpeed(app);
        test(app);
    });

    private static void GetUpToSpeed(HeadlessApp app) => app.StepUntil(() => Car.Speed > Car.TargetSpeed - 1);

    private static TrafficBot Put(string key, float x = 0, float metresAhead = 28, bool isOncoming = false)
    {
        var bot = PlaceTraffic(x, metresAhead, bot =>
        {
            // The predicate also sets the trailer chance on each vehicle that it looks at, so a
            // chosen tractor is certain to get its trailer.
            bot.Get<TrailAttach>()?.trailChance = 1;
            return bot.Name.StartsWith(key, StringComparison.Ordinal);
        });
        bot.Transform.Rotation = Quaternion.Euler(0, isOncoming ? 180 : 0, 0);
        bot.side = 0;
        // Comes after the rotation and the side, so that the spawn starts from their final values.
        bot.OnSpawn();
        return bot;
    }

    private static int ParticlesOf(SceneObject root) => root.GetAllInChildren<ParticleSystem>().Sum(system => system.ParticleCount);

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle: a quarter turn
    /// gives 0.707, hence 45 degrees, doubled to 90. Abs is needed because a quaternion and its
    /// negative are the same rotation, and Min because rounding above 1 would make Acos return NaN.
    /// </summary>
    private static float DegreesBetween(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))) * MathUtil.RAD_TO_DEG;

    private static Predicate<WheelCollider> IsAt(Transform wheel) => collider =>
    {
        collider.GetWorldPose(out var hub, out _);
        return Vector3.Distance(hub, wheel.Position) < 0.03f;
    };
}

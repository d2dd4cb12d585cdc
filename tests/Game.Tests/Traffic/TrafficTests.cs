/*
 * Checks how traffic appears, keeps its distance and leaves the road. The tests start on an empty
 * road and either switch the spawner on or place chosen bots, then step frame by frame. They
 * compare positions along Z, the direction of travel, where ForwardLimits gives a vehicle's rear
 * as X and its front as Y. The list in TrafficBotCommon.Bots tells which vehicles are on the road
 * at the moment.
 */
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Run;
using Laneweaver.Game.Traffic;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Traffic;

public class TrafficTests
{
    [Fact]
    public void TrafficAppearsAheadAtTheTablesRateFacesItsLanesWayAndLeavesBehind() => OnEmptyRoad(oncoming: true, test: app =>
    {
        // Without colliders the car drives through the traffic, so no crash can end the run before
        // 500.
        Array.ForEach([.. Car.SceneObject.GetAllInChildren<Collider>()], collider => collider.Enabled = false);
        var spawner = TrafficSpawner.Instance!;
        spawner.Enabled = true;
        var onRoad = new List<TrafficBot>();
        int spawned = 0;

        while (Gameplay.Distance < 500)
        {
            app.Step();
            var now = TrafficBotCommon.Bots.OfType<TrafficBot>().ToList();
            float carZ = Car.Transform.Position.Z;
            // A bot missing from the last frame's list counts as new, so one that left and came
            // back is counted again.
            foreach (var bot in now.Except(onRoad))
            {
                spawned++;
                Assert.InRange(bot.Transform.Position.Z - carZ, 45, 61);
                // Bots on the right side, with positive X, must face forward at 1, and those on
                // the left towards the car at -1.
                Assert.Equal(MathF.Sign(bot.Transform.Position.X), bot.Transform.Forward.Z, 0.001f);
            }

            Assert.All(onRoad = now, bot => Assert.True(bot.Transform.Position.Z > carZ - 52));
        }

        // The expected number grows with lanes and rate: 4 lanes at a rate of 0.1 give 20, and 19
        // to 21 would pass.
        Assert.Equal(50 * GameConfig.Lanes * spawner.CurrentRatePerChunkLane, spawned, 1.5f);
    });

    [Fact]
    public void FasterCarBrakesBehindASlowerOneInsteadOfDrivingThroughIt() => OnEmptyRoad(app =>
    {
        // Both share a lane, and the rear one closes its 20 behind at 10 a second, so it must
        // brake well within the loop.
        TrafficBot slow = PlaceTraffic(5.25f, 60, bot => Tune(bot, 10)), fast = PlaceTraffic(5.25f, 40, bot => Tune(bot, 20));
        bool hasBraked = false;

        for (int frame = 0; frame < 300; frame++)
        {
            app.Step();
            hasBraked |= fast.brakeIndicators[0].ActiveSelf;
            Assert.True(fast.Transform.Position.Z + fast.ForwardLimits.Y < slow.Transform.Position.Z + slow.ForwardLimits.X);
        }

        Assert.True(hasBraked);
        Assert.False(slow.brakeIndicators[0].ActiveSelf);

        // Sets the speed while it is being asked whether the bot will do, and turns down those
        // that can pull a trailer.
        static bool Tune(TrafficBot bot, float speed)
        {
            bot.speed = speed;
            return bot.Get<TrailAttach>() is null;
        }
    });

    [Fact]
    public void WreckedTrailerLeavesWithItsTruckAndIsAsNewAfterwards() => OnEmptyRoad(app =>
    {
        // The assignment inside the filter makes a trailer certain; comparing it with 0 only turns
        // it into a condition that is true.
        var truck = PlaceTraffic(5.25f, 40, bot => bot.Get<TrailAttach>() is { } coupling && (coupling.trailChance = 1) > 0);
        var trailer = TrafficBotCommon.Bots.Single(vehicle => vehicle.Head == truck);
        // Reads the flags anew at each call, so asNew keeps the state before the crash for the
        // comparison at the end.
        List<bool> TriggerFlags() => trailer.SceneObject.GetAllInChildren<Collider>().ConvertAll(collider => collider.IsTrigger);
        var asNew = TriggerFlags();
        app.Step(10);
        Assert.Equal(truck.LastSpeed, trailer.LastSpeed);
        Assert.True(trailer.Transform.Position.Z < truck.Transform.Position.Z);

        truck.Hit();
        app.Step();
        Assert.False(trailer.Alive);
        Assert.DoesNotContain(true, TriggerFlags());

        truck.Despawn();
        app.Step();
        Assert.Empty(TrafficBotCommon.Bots);
        // The trailer object outlives its time on the road, so its state must be reset for the
        // next use.
        Assert.True(trailer.Alive && trailer.Require<RigidBody>().IsKinematic);
        Assert.Equal(asNew, TriggerFlags());
    });
}

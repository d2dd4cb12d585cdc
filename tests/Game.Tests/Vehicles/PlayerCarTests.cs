/*
 * Drives the player's car on an empty road and checks speed, brake reserve, score factors and
 * steering against the car's own description. The tests hold keys for set times, step the game and
 * compare the result with a formula, so they follow when the car's figures change. Six seconds of
 * free driving bring the car to its target speed before a measurement that depends on it.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Game.Road;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Vehicles;

public class PlayerCarTests
{
    [Fact]
    public void NitroLiftsTheSpeedAboveTheTargetAndItSinksBackAtTheAcceleration() => OnEmptyRoad(app =>
    {
        float acceleration = Car.Require<Game.Vehicles.RunnerCarDescription>().Acceleration;
        app.StepSeconds(6);
        Assert.Equal(Car.TargetSpeed, Car.Speed, 0.01f);
        Assert.Equal(1, Car.SpeedScoring, 0.01f);

        app.Hold(Key.Space);
        app.StepSeconds(3);
        float top = Car.Speed;
        Assert.Equal(Car.TargetSpeed + 3 * acceleration, top, 0.5f);
        // The factor is the root of speed over target speed, so 1.44 times the target would score
        // 1.2.
        Assert.Equal(MathF.Sqrt(top / Car.TargetSpeed), Car.SpeedScoring, 0.001f);

        app.Hold(Key.Space, isDown: false);
        app.StepSeconds(1);
        Assert.Equal(top - acceleration, Car.Speed, 0.5f);
    });

    [Fact]
    public void BrakeHoldsUntilTheReserveIsEmptyAndNeedsASixthToStartAgain() => OnEmptyRoad(app =>
    {
        app.StepSeconds(6);
        app.Hold(Key.Down);
        app.StepSeconds(2.5);
        Assert.Equal((1, 0), (Car.BrakeInput, Car.SpeedScoring));
        Assert.Equal(Car.TargetSpeed / 6, Car.Speed, 0.01f);

        // The key is still down. After 3.1 seconds in all the reserve is used up and the brake
        // lets go by itself.
        app.StepSeconds(0.6);
        Assert.Equal(0, Car.BrakeInput);

        app.Hold(Key.Down, isDown: false);
        // A start needs a sixth of the reserve, about 0.167. This press at 0.15 is refused, and
        // the one at 0.2 below is accepted.
        app.StepUntil(() => Car.EnergyProgress > 0.15f);
        app.Hold(Key.Down);
        app.Step(5);
        Assert.Equal(0, Car.BrakeInput);
        Assert.True(Car.EnergyProgress < 0.14f, "A refused brake still drains the reserve.");

        app.Hold(Key.Down, isDown: false);
        app.StepUntil(() => Car.EnergyProgress > 0.2f);
        app.Hold(Key.Down);
        app.Step();
        Assert.Equal(1, Car.BrakeInput);
    });

    [Theory]
    [InlineData(Key.A, -1, 2)]
    [InlineData(Key.Right, 1, 1)]
    public void CarSteersToTheEdgeAndTheOncomingSideDoublesScoreAndRefill(Key steer, int side, int factor) => OnEmptyRoad(oncoming: true, test: app =>
    {
        var road = RoadDescription.instance!;
        app.Hold(steer);
        // Braking uses up some of the reserve first, as a full one could not show how fast it
        // refills.
        app.Hold(Key.S);
        app.StepSeconds(2);
        app.Hold(Key.S, isDown: false);
        app.Step();
        float energy = Car.EnergyProgress;
        app.StepSeconds(3);

        var description = Car.Require<Game.Vehicles.RunnerCarDescription>();
        // The comparison is exact because the car stops at the edge itself and does not merely
        // come near it.
        Assert.Equal(side * (road.Lanes - 0.5f) * road.LaneWidth / 2, Car.Transform.Position.X);
        Assert.Equal(factor * 3 * description.EnergyRestoreSpeed / description.EnergyMax, Car.EnergyProgress - energy, 0.001f);
        Assert.Equal(factor * Gameplay.CurrentSpeedAndDifficultyMult, Gameplay.CurrentFinalScoreMult);
        // With a multiplier of 0 the equality above would hold for any factor.
        Assert.True(Gameplay.CurrentFinalScoreMult > 0);
    });
    /// <summary>A steer and its release, seen every sixth of a second: 30 and 144 frames a second share those moments.</summary>
    [Fact]
    public void ASteerTakesTheSamePathAtAnyFrameRate()
    {
        // A sample of a sixth of a second is 5 frames at 30 and 24 frames at 144 a second.
        const double STEER_SECONDS = 0.5, WATCH_SECONDS = 2, SAMPLE_SECONDS = 1 / 6.0;
        var (slow, fast) = (PathAt(1 / 30.0), PathAt(1 / 144.0));

        // Two cars that never moved would also agree, so the steer has to show first.
        Assert.True(slow[^1] > 3, $"The steer moved the car only {slow[^1]} m.");
        Assert.All(slow.Zip(fast), pair => Assert.Equal(pair.First, pair.Second, 0.03f));

        static float[] PathAt(double frameSeconds) => HeadlessApp.Run(Options, app =>
        {
            app.WaitFor(Framework.States.GameState.Menu);
            app.EnterEmptyRoad();
            app.StepSeconds(6);
            float start = Car.Transform.Position.X;
            var path = new List<float>();
            for (double time = 0; time < WATCH_SECONDS - 1e-6; time += SAMPLE_SECONDS)
            {
                // Three samples make up the half second of steering. The small margin keeps a
                // rounded sum just under 0.5 from adding a fourth.
                app.Hold(Key.Right, isDown: time < STEER_SECONDS - 1e-6);
                app.StepSeconds(SAMPLE_SECONDS, frameSeconds);
                path.Add(Car.Transform.Position.X - start);
            }

            return path.ToArray();
        });
    }
}

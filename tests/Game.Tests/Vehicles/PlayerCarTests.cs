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

        app.StepSeconds(0.6);
        Assert.Equal(0, Car.BrakeInput);

        app.Hold(Key.Down, isDown: false);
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
        app.Hold(Key.S);
        app.StepSeconds(2);
        app.Hold(Key.S, isDown: false);
        app.Step();
        float energy = Car.EnergyProgress;
        app.StepSeconds(3);

        var description = Car.Require<Game.Vehicles.RunnerCarDescription>();
        Assert.Equal(side * (road.Lanes - 0.5f) * road.LaneWidth / 2, Car.Transform.Position.X);
        Assert.Equal(factor * 3 * description.EnergyRestoreSpeed / description.EnergyMax, Car.EnergyProgress - energy, 0.001f);
        Assert.Equal(factor * Gameplay.CurrentSpeedAndDifficultyMult, Gameplay.CurrentFinalScoreMult);
        Assert.True(Gameplay.CurrentFinalScoreMult > 0);
    });
}

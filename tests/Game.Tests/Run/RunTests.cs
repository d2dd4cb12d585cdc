/*
 * Plays runs in the headless game and checks what they score, pay and record. The tests set up a
 * road through OnEmptyRoad or HeadlessApp.Run, place traffic by hand, step time, and then read the
 * shared Gameplay, Car and Profile state. Order matters: starting values are read after the car
 * has settled and before the event under test, and CrashToEndPanel has to finish before best
 * scores and money are compared. Recorder collects analytics events so that a booking can be
 * counted.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Framework.Analytics;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Run;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Run;

public class RunTests
{
    [Theory]
    [InlineData(2.1f, 60, true)]
    [InlineData(2.1f, 10, true)]
    [InlineData(3.5f, 60, false)]
    public void PassingCloseScoresOnce(float sideways, int framesPerSecond, bool counts) => OnEmptyRoad(app =>
    {
        app.StepSeconds(6);
        // The filter takes a bot with a short nose and no trailer coupling, so that one short
        // vehicle is passed and nothing behind it can count as well.
        var bot = PlaceTraffic(sideways, 15, bot => bot.ForwardLimits.Y < 2.5f && bot.Get<TrailAttach>() is null);
        var (score, distance) = (Gameplay.Score, Gameplay.Distance);

        app.StepSeconds(4, 1.0 / framesPerSecond);

        float factor = Gameplay.CurrentFinalScoreMult;
        Assert.True(Car.Alive);
        Assert.Equal(counts, bot.NearMissed);
        // The bonus of 250 is added to the distance before the multiplier: 100 driven at a factor
        // of 2 gives 700 with a near miss and 200 without one.
        Assert.Equal((Gameplay.Distance - distance + (counts ? 250 : 0)) * factor, Gameplay.Score - score, 10f);
    });

    [Fact]
    public void CrashIsBookedOnceEvenWhenAPanelHoldsItUp() => OnEmptyRoad(app =>
    {
        var events = new SceneObject("Analytics").Add<Recorder>().Events;
        var panel = new SceneObject("Panel", active: false).Add<UIStackablePanel>().SceneObject;
        GameConfig.Difficulty = 3;
        app.StepSeconds(8);
        PlaceTraffic(0, 8);
        app.StepUntil(() => !Car.Alive);
        // The panel opens after the crash but before the run is booked, and while it is open no
        // event may be sent, even after 4 seconds.
        panel.SetActive(true);
        app.StepSeconds(4);
        Assert.Equal(0.1f, Time.Scale);
        Assert.Empty(events);

        // The first closing lets the booking through; the second shows that closing a panel again
        // doesn't book the run twice.
        for (int opening = 0; opening < 2; opening++)
        {
            panel.SetActive(false);
            app.StepSeconds(3);
            panel.SetActive(true);
            app.Step();
        }

        var result = Assert.Single(events);
        Assert.Equal(["score", "distance", "money", "base_distance", "oncoming_lane", "lanes", "camera_1"], result.Keys);
        Assert.Equal($"{Gameplay.Score}", result["score"]);
        Assert.Equal((Gameplay.Score / 100, 1), (Profile.GetCurrency("money", 0), Profile.GetStat("runs", true)));
        Assert.Equal(0, GameConfig.Difficulty);
    });

    [Fact]
    public void RestartCarriesDistanceOverAndOnlyAHigherScoreIsABest() => OnEmptyRoad(app =>
    {
        app.Hold(Key.Up);
        app.StepSeconds(8);
        app.Hold(Key.Up, isDown: false);
        app.CrashToEndPanel();
        var (best, reached) = (Gameplay.Score, Gameplay.Distance);

        Gameplay.Restart();
        app.Step(2);
        Assert.Equal((1, true, 0), (Time.Scale, Car.Alive, Gameplay.Score));
        // Three quarters of the distance reached is carried over, so 400 becomes 300, while the
        // score starts again from 0.
        Assert.Equal(0.75f * reached, Gameplay.FullDistance, 1f);
        Assert.Empty(TrafficBotCommon.Bots);

        app.StepSeconds(5);
        Assert.Equal(0, Car.Transform.Position.Y, 0.02f);
        app.CrashToEndPanel();
        // The second run crashes sooner and scores less, so the best score must still be that of
        // the first.
        Assert.Equal(best, Profile.missions[GameConfig.Mission]);
        Assert.Equal((19, 2), (Profile.GetCurrency("tickets", 0), Profile.GetStat("runs", true)));
    });

    [Fact]
    public void WithoutATicketTheWreckKeepsCountingAndWithoutASquadTheRunIsStillPaid() => OnEmptyRoad(app =>
    {
        // Taking away 20 tickets leaves none for a restart.
        Profile.AddCurrency("tickets", 0, -20);
        Profile.squad.Clear();
        app.StepSeconds(8);
        app.CrashToEndPanel();
        float atEndPanel = Gameplay.Distance;
        app.StepSeconds(1);

        Assert.True(Gameplay.Distance > atEndPanel);
        Assert.True(Profile.GetCurrency("money", 0) > 0 && Profile.missions[GameConfig.Mission] > 0);
    });

    [Fact]
    public void CarThatCannotBeLoadedGivesWayToTheTablesFirst() => HeadlessApp.Run(
        With(("profile", """{"units":[{"id":1,"resourceId":"car.gone"}],"unitIndex":1,"squad":[1]}""")),
        app =>
        {
            app.EnterRun();

            Assert.Contains("[RunnerGameplay] Car 'car.gone' is not available, using 'car.pico.hatch'.", app.Messages);
            Assert.Equal(ObjectFactoryBase.GetFloat("car.pico.hatch", "speed_base"), Car.Require<RunnerCarDescription>().SpeedBase);
        });

    /// <summary>
    /// Overriding sendEvent keeps the data of an event in a list; the event's name is dropped.
    /// </summary>
    private sealed class Recorder : AnalyticsWrapperBase
    {
        public List<Dictionary<string, object?>> Events { get; } = [];

        protected override void sendEvent(string name, Dictionary<string, object?> data) => Events.Add(data);
    }
}

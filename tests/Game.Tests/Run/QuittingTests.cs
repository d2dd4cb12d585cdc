using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Run;
using Laneweaver.Game.Tests.Online;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Laneweaver.Game.Tests.Garage.GarageFixture;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Run;

public class QuittingTests : OnlineGameTest
{
    /// <summary>
    /// The crash decides the run, so a game closed while the wreck slides books it as the end panel would have; one closed once
    /// the panel is open has booked it already. Either way it is booked once.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void QuittingAfterACrashBooksTheRunOnce(double secondsAfterCrash, bool isEndPanelOpen)
    {
        var (score, metres) = HeadlessApp.Run(Online, app =>
        {
            SettleInGarage(app);
            app.EnterEmptyRoad();
            app.StepSeconds(8);
            PlaceTraffic(Car.Transform.Position.X, metresAhead: 8);
            app.StepUntil(() => !Car.Alive);
            app.StepSeconds(secondsAfterCrash);
            Assert.Equal(isEndPanelOpen, Gameplay.endGameUI!.ActiveSelf);
            return (Gameplay.Score, Gameplay.Distance);
        });

        Run(app =>
        {
            app.WaitFor(GameState.Menu);
            int best = Profile.missions.GetValueOrDefault(GameConfig.Mission);
            Assert.Equal((score / 100, 1, score), (Profile.GetCurrency("money", 0), Profile.GetStat("runs", true), best));
            Assert.Equal(0.75f * metres, Profile.GetMetaFloat("base_distance"), 0.01f);
            app.Settle();
        });

        Assert.True(score > 100);
        Assert.Single(Service.Requests("events/track"), request => request.Body.Contains("\"RUN_RESULT\""));
        Assert.Contains($"\"value\":{score},", Assert.Single(Service.Requests("stats/result")).Form["data"]);
    }

    /// <summary>
    /// Until its car is on the road the player has had no run, as a start that finds no car shows, so a game that is closed
    /// while the run loads keeps the ticket.
    /// </summary>
    [Fact]
    public void QuittingWhileTheRunLoadsKeepsTheTicket()
    {
        Run(app =>
        {
            app.ArriveInGarage();
            app.Click("Start");
            app.StepUntil(() => GameStateManager.instance!.IsSwitching);
            Assert.Equal(19, Tickets);
        });

        Run(app =>
        {
            SettleInGarage(app);
            Assert.Equal(20, Tickets);
        });
    }

    /// <summary>
    /// A run whose car is on the road has spent its ticket, so the disk says so before the run ends: a game killed then, or one
    /// that crashes or loses its power, has had the run. A restart puts the car back on the road at once, and spends at once.
    /// </summary>
    [Fact]
    public void ATicketIsSpentOnTheDiskOnceTheCarIsOnTheRoad() => RunOffline(app =>
    {
        app.WaitForGarage();
        app.StartDriving();
        app.StepUntil(() => ProfileOnDisk().GetCurrency(ProfileKeys.TICKETS) == 19);
        Assert.True(Car.Alive);
        Assert.Equal(0, ProfileOnDisk().GetStat(ProfileKeys.STAT_RUNS, fromAllUnits: true));

        app.DriveIntoTraffic();
        Assert.Equal((19, 1), (ProfileOnDisk().GetCurrency(ProfileKeys.TICKETS), ProfileOnDisk().GetStat(ProfileKeys.STAT_RUNS, true)));
        app.Click("Restart");
        app.StepUntil(() => ProfileOnDisk().GetCurrency(ProfileKeys.TICKETS) == 18);
        Assert.True(Car.Alive);
        Assert.Equal(1, ProfileOnDisk().GetStat(ProfileKeys.STAT_RUNS, fromAllUnits: true));
    });

    /// <summary>What a game killed at this moment would leave behind.</summary>
    private ProfileDescription ProfileOnDisk()
    {
        var stored = JObject.Parse(File.ReadAllText(Data.PathOf("preferences.json")));
        return JsonConvert.DeserializeObject<ProfileDescription>((string)stored["profile"]!)!;
    }
}

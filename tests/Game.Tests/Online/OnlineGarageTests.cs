using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.States;
using Laneweaver.Game.Garage;
using Laneweaver.Game.Run;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Roadmap;
using Laneweaver.GameService.Stats;
using Laneweaver.StandIn;

using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Online;

public class OnlineGarageTests : OnlineGameTest
{
    [Fact]
    public void ABestSetWithTheServiceDownIsUploadedOnceAndThenShowsInTheGarage()
    {
        Service.Data.PlayerName = "Ada";
        RunOffline(app =>
        {
            app.EnterRun();
            app.StepSeconds(1);
            app.CrashToEndPanel();
        });

        // The second start finds the queue empty: both show the result, yet the service gets one
        // upload in all.
        for (int start = 0; start < 2; start++)
        {
            Run(app =>
            {
                SettleInGarage(app);
                Assert.Equal(["Ada", $"{Profile.missions[GameConfig.Mission]}"], Results(app));
                Assert.Equal("Ada", app.Shown("Player/Name").Require<Text>().Value);
            });
        }

        Assert.Single(Service.Requests("stats/result"));
    }

    [Fact]
    public void ABestResetInTheDebugWindowLeavesTheGarageAndTheQueueAlike()
    {
        // The queue holds two results for farmland_o0 and one for farmland_o1. The reset concerns
        // the mission on show, farmland_o0, so both of its entries must go and the 263 of
        // farmland_o1 must stay.
        Data.Write("preferences.json", """
            {
              profile: '{"version":2,"units":[{"id":1,"resourceId":"car.pico.hatch"}],"squad":[1],"missions":{"farmland_o0":2502,"farmland_o1":263}}',
              gameConfig: '{"location":"farmland","hasOncomingLane":false}',
              storedResults: '[{"mission":"farmland_o0","value":285},{"mission":"farmland_o0","value":2502},{"mission":"farmland_o1","value":263}]'
            }
            """);
        RunOffline(app =>
        {
            app.ArriveInGarage();
            Assert.Equal("2502", app.Shown("Record/Best").Require<Text>().Value);

            app.Press(Key.F1);
            app.Step(2);
            app.ClickText("Reset best scores");
            app.StepSeconds(0.3);
            app.ClickText("Reset");
            app.Step();
            Assert.Equal("0", app.Shown("Record/Best").Require<Text>().Value);
        });

        // BEST_ENDED marks the end of the upload, so the requests are counted only after it.
        Run(app => app.StepUntil(() => RestServiceBase.Get<StatsService>() is { InitState: StatsService.BEST_ENDED }));
        Assert.Equal(["farmland_o1"], Service.Requests("stats/result").Select(request => request.Form["mission"]));
    }

    [Fact]
    public void TheBestResultsFollowTheMissionHighestFirst()
    {
        Service.Data.PlayerName = "Ada";
        // Six results in mixed order show both the sorting and the cut to five rows: score 1 drops
        // out. The line break in each name must come out as a blank, and only the row with score 6
        // has a car with a logo of its own.
        foreach (int score in new[] { 3, 6, 1, 5, 2, 4 })
            Service.Data.AddResult("farmland_o1", $"No\n{score}", score, score == 6 ? "car.norda.van" : "car.unknown");
        RunSignedIn(app =>
        {
            Assert.DoesNotContain("Best results", app.VisibleTexts());

            // The lane setting selects the mission: true stands for farmland_o1, which has the
            // results, and false for farmland_o0, which has none.
            GameConfig.HasOncomingLane = true;
            app.Step();
            Assert.Equal("No 6,6,No 5,5,No 4,4,No 3,3,No 2,2", string.Join(',', Results(app)));
            Assert.Equal(["car.norda", "default"], SceneManager.FindAll<UITrafficStatsListItem>().Take(2).Select(row => row.carLogo.sprite!.Name));

            GameConfig.HasOncomingLane = false;
            app.Step();
            Assert.Equal(["No results yet"], Results(app));
        });
    }

    [Fact]
    public void ANamelessPlayerIsAskedOnceTheMessageIsRead()
    {
        Service.Data.Config["message"] = "Hello";
        RunSignedIn(app =>
        {
            app.Press(Key.Enter);
            app.StepSeconds(0.5);
            // The Enter that closes the message must not also confirm the name dialog that follows
            // it.
            Assert.Empty(Service.Requests("identity/name"));

            // The dialog already holds player_1042, so the typed mark is appended and reaches the
            // service encoded as %21.
            app.Type("!");
            app.Press(Key.Enter);
            app.Settle();
            Assert.Equal("POST identity/name/set name=player_1042%21&app_name=laneweaver", $"{Service.Requests("identity/name").Single()}");
            Assert.Contains("player_1042!", app.VisibleTexts());
            Assert.Equal((false, GameState.Menu), (DialogController.IsAnyShow(), GameStateManager.instance!.LoadedState));
        });
    }

    [Fact]
    public void TheRoadmapListsWhatIsDoneFirstAndMarksAVote()
    {
        Service.Data.PlayerName = "Ada";
        Service.Data.Roadmap.AddRange([new("Rain", Votes: 7), new("Bike", IsDone: true)]);
        RunSignedIn(app =>
        {
            app.Click("Roadmap button");
            app.StepSeconds(0.5);
            // Bike was added last but is done, so it comes before Rain.
            Assert.Equal(["Bike", "Done", "Rain", "7", "Vote"], TextsIn(app.Shown("Entries")));

            app.ClickText("Vote");
            app.Settle();
            Assert.Equal("Rain", app.Shown("Own vote").GetInParent<UIRoadmapItem>()!.label.Value);
            // The vote carries id=0, which is Rain's place in the service's list and not its
            // second place on the screen.
            Assert.Equal(
                ["GET roadmap?app_name=laneweaver", "POST roadmap/vote id=0&vote=1&app_name=laneweaver"],
                Service.Requests("roadmap").Where(request => request.Token == ServiceData.TOKEN).Select(request => $"{request}"));
        });
    }

    [Theory]
    [InlineData(Fault.Refuse)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.CutBody)]
    public void ARunCanBePlayedWhateverTheServiceDoes(Fault fault)
    {
        Service.Fail("", fault);
        StoreToken();
        Run(app =>
        {
            app.EnterRun();
            app.StepUntil(() => !SplashManager.instance!.IsLocked && Gameplay.Distance > 0);
            // Holds for Fault.Stall too: a service that does not answer may not keep the player
            // from the road.
            Assert.InRange(Time.RealSinceStart, 0, 3);

            app.CrashToEndPanel();
            Assert.False(DialogController.IsAnyShow());

            // An identity reply that is not JSON fails the sign-in's task; nothing else may throw.
            app.Logged.RemoveAll(entry => entry.Message.StartsWith("JsonReaderException") && entry.Stack.Contains("IdentityService"));
        });
    }

    private static IEnumerable<string> TextsIn(SceneObject parent) => parent.GetAllInChildren<Text>().Select(text => text.Value);

    /// <summary>
    /// Reads all texts under the heading's parent and skips the heading itself, which leaves name
    /// and score in turn, or the single line for an empty list.
    /// </summary>
    private static IEnumerable<string> Results(HeadlessApp app) =>
        TextsIn(app.Shown("Best results/Heading").Transform.Parent!.SceneObject).Skip(1);

    private void StoreToken() => Data.Write("preferences.json", $$"""{"token":"{{ServiceData.TOKEN}}"}""");

    private void RunSignedIn(Action<HeadlessApp> test)
    {
        // The token has to be in the preferences before the game starts, or the start would not
        // find a session to use.
        StoreToken();
        Run(app =>
        {
            SettleInGarage(app);
            test(app);
        });
    }
}

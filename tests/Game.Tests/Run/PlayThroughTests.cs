/*
 * Plays a new player's first two runs through the whole game, quits, and compares the profile left
 * on disk with what the runs reported. Drive plays one run and returns its figures, and
 * PlayTwoRunsAndQuit wraps two of them in a game with its own data folder. The test then does it
 * all again, expecting the same figures and the same stored text.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Framework.Profile;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Run;

public class PlayThroughTests
{
    private const float CLOSE_CALL_METRES = 2.3f;

    [Fact]
    public void ANewPlayersTwoRunsAreStoredAndComeOutTheSameForTheSameSeed()
    {
        var (runs, stored) = PlayTwoRunsAndQuit();

        var profile = JsonConvert.DeserializeObject<ProfileDescription>(stored)!;
        // The division drops the remainder run by run, as the game must: scores of 250 and 270 pay
        // 2 + 2 = 4, not 5.
        int money = runs.Sum(run => run.Score / 100);
        Assert.True(money > 0 && runs[0].CloseCalls > 0);
        Assert.Equal((money, 18), (profile.GetCurrency("money"), profile.GetCurrency("tickets")));
        Assert.Equal(new Dictionary<string, int> { ["farmland_o0"] = runs.Max(run => run.Score) }, profile.missions);
        // Each run adds its metres to the base and keeps three quarters: runs of 1000 m and 2000 m
        // leave 750, then 0.75 * 2750 = 2062.5.
        Assert.Equal(0.75f * (0.75f * runs[0].Metres + runs[1].Metres), profile.GetMetaFloat("base_distance"), 0.01f);

        var car = Assert.Single(profile.units);
        Assert.Equal((2, money), (car.GetStat("runs"), car.GetStat("money_earned")));
        // Metres are cut to whole numbers for each run before they are added, so the order of cast
        // and sum matters.
        Assert.Equal(runs.Sum(run => (int)run.Metres), car.GetStat("distance"));
        Assert.Equal(runs.Sum(run => run.CloseCalls), car.GetStat("close_calls"));
        Assert.Equal(runs.Sum(run => run.Seconds), car.GetStat("run_seconds"), 1.5f);

        var (runsAgain, storedAgain) = PlayTwoRunsAndQuit();
        Assert.Equal(runs, runsAgain);
        Assert.Equal(stored, storedAgain);
    }

    private static (List<(int Score, float Metres, float Seconds, int CloseCalls)> Runs, string Profile) PlayTwoRunsAndQuit()
    {
        using var data = new TempFolder();
        var runs = HeadlessApp.Run(NewPlayer with { DataFolder = data.Path }, app =>
        {
            app.WaitForGarage();
            var first = Drive(app, untilCloseCall: true);
            Assert.Contains("Run over", app.VisibleTexts());
            var second = Drive(app, untilCloseCall: false);

            app.StepSeconds(1);
            app.ClickText("Garage");
            app.WaitForGarage();
            app.StepSeconds(2);
            app.Press(Key.Escape);
            app.Click("Quit");
            Assert.True(Application.IsQuitRequested);
            return new[] { first, second }.ToList();
        });
        // Read once the game has shut down, so the last save is in it. The profile is itself JSON,
        // kept as a string inside the preferences.
        return (runs, (string)JObject.Parse(File.ReadAllText(data.PathOf("preferences.json")))["profile"]!);
    }

    private static (int Score, float Metres, float Seconds, int CloseCalls) Drive(HeadlessApp app, bool untilCloseCall)
    {
        app.StartDriving();
        // Starting from the present value keeps an overtake from before this run out of the count.
        var (startedAt, closeCalls, lastCloseCall) = (Time.Now, 0, Gameplay.LastOvertake);
        // IsOver comes first in the condition because calling it is what brings closeCalls up to
        // date.
        if (untilCloseCall)
            app.DriveAtTraffic(CLOSE_CALL_METRES, until: () => IsOver() || closeCalls > 0);
        app.DriveAtTraffic(metresBeside: 0, until: IsOver);
        app.DriveIntoTraffic();
        return (Gameplay.Score, Gameplay.Distance, Time.Now - startedAt, closeCalls);

        // Besides answering, this counts: each call that finds a later overtake than the last one
        // adds a close call. It has to be polled as the car drives, since two overtakes between
        // calls would count as one.
        bool IsOver()
        {
            closeCalls += Gameplay.LastOvertake > lastCloseCall ? 1 : 0;
            lastCloseCall = Gameplay.LastOvertake;
            return !Car.Alive;
        }
    }
}

/*
 * Checks the way of a mission result from SendResult through the stored queue to the stats
 * service, and which replies remove it from that queue. Tests with several runs treat each one as
 * a start of the game, so a result that stayed in Preferences shows up as another upload. Start
 * brings up identity and then stats, Send queues scores and lets the app settle, and Uploaded
 * reads the recorded posts. Faults and scripted replies last until Service.Mend.
 */
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Identity;
using Laneweaver.GameService.Stats;

namespace Laneweaver.GameService.Tests.Stats;

public class StatsTests : ServiceTest
{
    [Fact]
    public void AResultFromAnOfflineRunIsUploadedOnceAfterARestart()
    {
        RunOffline(app => Send(app, Start(app), 900));
        Run(app =>
        {
            // The queued result has to be uploaded before the best results are fetched, or it
            // would be missing from this list.
            Assert.Equal(900, Assert.Single(Start(app).ServerResults).value);
            app.AssertNotLogged("s3cret");
        });
        // If the result were still queued after its upload, this start would post it again and the
        // Assert.Single below would fail.
        Run(app => Start(app));

        var upload = Assert.Single(Service.Requests("stats/result"));
        // The plus and the slash of the session must be escaped, because a bare plus in a query is
        // read as a space.
        Assert.Equal("?app_name=laneweaver&session=s3cret%2Bsession%2Ftoken", upload.Query);
        Assert.StartsWith("game=laneweaver&mission=farm_o0&data=", upload.Body);
        // The entries of the result's data dictionary, here the car, are written beside the fixed
        // members and not nested.
        Assert.Equal("""{"mission":"farm_o0","platform":"Linux","version":"1.0.0","value":900,"car":"car.a"}""", upload.Form["data"]);
    }

    [Fact]
    public void ResultsWaitForTheThresholdAndThenGoUpInOrderEachOnce() => Run(app =>
    {
        var stats = Start(app, threshold: 5000);
        Send(app, stats, 4000);
        // Without a path this covers identity too, so a queue below the threshold causes no
        // request at all.
        Assert.Empty(Service.Requests());

        // The arrival of 5000 releases the whole queue: the 4000 that was held goes first, and the
        // 10 goes up as well although it is small.
        Send(app, stats, 5000, 6000, 10);
        Assert.Equal([4000, 5000, 6000, 10], Uploaded());
    });

    [Fact]
    public void AFailedUploadKeepsTheWholeQueueForTheNext() => Run(app =>
    {
        var stats = Start(app);
        Service.Fail("stats/", Fault.ServerError);
        Send(app, stats, 1, 2);
        app.AssertNotLogged("s3cret");

        Service.Mend();
        Send(app, stats, 3);
        Assert.Equal([1, 1, 2, 3], Uploaded());
    });

    [Fact]
    public void AResultThatIsRefusedWaitsForALaterStartWithoutHoldingBackTheRest()
    {
        Run(app =>
        {
            var stats = Start(app);
            // Unlike a server error, this is a readable reply that refuses the result, so the
            // queue must go on to 2 after 1 is refused.
            Service.Script("stats/result", """{"status":3,"error":"Internal error"}""");
            Send(app, stats, 1, 2);
            Assert.Equal([1, 2], Uploaded());
            Assert.Empty(app.TakeErrors());
            Assert.Equal(2, app.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("The service did not take")));
        });
        // The first start posts both results again and they are accepted; the second must find
        // nothing left to send.
        Service.Mend();
        Run(app => Start(app));
        Run(app => Start(app));

        Assert.Equal([1, 2, 1, 2], Uploaded());
    }

    /// <summary>
    /// The number is the total of posts over three starts. With 1, the first reply removed the
    /// result from the queue; with 2, it was refused and went up again on the next start. An error
    /// text refuses the result even when the status is 0, while a body that is no record counts as
    /// taken.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("OK", 1)]
    [InlineData("[]", 1)]
    [InlineData("""{"status":0,"data":{}}""", 1)]
    [InlineData("""{"status":0,"error":"Duplicate result"}""", 2)]
    [InlineData("""{"status":2}""", 2)]
    public void AResultStaysQueuedOnlyWhenAReplyRecordRefusesIt(string body, int posts)
    {
        Run(app =>
        {
            Service.Script("stats/result", body);
            Send(app, Start(app), 1);
            app.TakeErrors();
        });
        Service.Mend();
        Run(app => Start(app));
        Run(app => Start(app));

        Assert.Equal(Enumerable.Repeat(1, posts), Uploaded());
    }

    [Fact]
    public void NoResultIsPostedWithoutASession() => Run(app =>
    {
        Service.Fail("identity/", Fault.ServerError);
        var stats = Start(app);
        Send(app, stats, 1);
        Assert.Empty(Service.Requests("stats/"));
        app.TakeErrors();

        Service.Mend();
        Send(app, stats, 2);
        // Result 1 waited through the failed sign-in and still goes ahead of 2.
        Assert.Equal([1, 2], Uploaded());
    });

    [Theory]
    [InlineData("stats/get_best", "{}")]
    [InlineData("stats/get_best", "")]
    [InlineData("stats/get_best", """[{"result":99999999999999999999}]""")]
    [InlineData("stats/get_best", "Cannot GET /get_best?session=s3cret%2Bsession%2Ftoken")]
    [InlineData("identity/me", "<html>")]
    public void ABadReplyLeavesTheResultsAndEndsTheCycle(string path, string body) => Run(app =>
    {
        var stats = Start(app);
        Send(app, stats, 1);
        // Logging off makes the next Send begin without the earlier sign-in, so that the
        // identity/me row has a request to spoil.
        RestServiceBase.Get<IdentityService>()!.Logoff();

        Service.Script(path, body);
        Send(app, stats, 2);
        // The list fetched after the first Send must survive, and the state must still reach its
        // end although the reply was useless.
        Assert.Equal((StatsService.BEST_ENDED, 1), (stats.InitState, stats.ServerResults.Single().value));
        // One of the replies echoes the request's query with the session in it, so a log that
        // quoted the bad body would fail here.
        app.AssertNotLogged("s3cret");
    });

    [Fact]
    public void AnUnreadableQueueIsKeptAside() => Run(app =>
    {
        // The array is cut off, so no entry can be rescued. The text must be kept unchanged under
        // the numbered key, with one error logged, and the new result must still go up.
        Preferences.SetString("storedResults", """[{"value":5""");
        Send(app, Start(app), 7);
        Assert.Single(app.TakeErrors());
        Assert.Equal("""[{"value":5""", Preferences.GetString("storedResults.unreadable1"));
        Assert.Equal([7], Uploaded());
    });

    [Fact]
    public void OnlyTheBrokenEntriesOfTheQueueAreSetAside()
    {
        Run(app =>
        {
            // Only mission b can be read: 1e400 is beyond any int, "x" is no number and 5 is no
            // record. Those three are set aside with a warning each, while the null is dropped
            // without a trace.
            Preferences.SetString("storedResults", """[{"mission":"a","value":1e400},{"mission":"b","value":3},null,{"value":"x"},5]""");
            Start(app);
            var warnings = app.Logged.Where(entry => entry.Level == LogLevel.Warning);
            Assert.Equal(3, warnings.Count(entry => entry.Message.Contains("'storedResults.unreadable1'")));
            Assert.Equal("""[{"mission":"a","value":"Infinity"},{"value":"x"},5]""", Preferences.GetString("storedResults.unreadable1"));
        });
        Run(app => Start(app));

        Assert.Equal([3], Uploaded());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWithdrawnMissionLeavesTheQueueWhetherOrNotTheServiceRuns(bool isRunning)
    {
        RunOffline(app =>
        {
            Preferences.SetString("storedResults", """[{"mission":"a","value":1},{"mission":"b","value":2},{"mission":"a","value":3}]""");
            if (isRunning)
                Start(app);
            // The call is static and has to work on a running service's queue as well as on the
            // stored text alone. Both results of mission a must go and b must stay.
            StatsService.WithdrawResults("a");
        });
        Run(app => Start(app));

        Assert.Equal([2], Uploaded());
    }

    /// <summary>
    /// The threshold is set before the service is started, and its default of 0 lets every score
    /// used here go up at once.
    /// </summary>
    private static StatsService Start(HeadlessApp app, int threshold = 0)
    {
        Services.Start("identity", new IdentityService());
        var stats = Services.Start("stats", new StatsService { valueSendThreshold = threshold });
        app.Settle();
        return stats;
    }

    /// <summary>
    /// All scores are queued before the app settles once, so they meet the service as one batch.
    /// </summary>
    private static void Send(HeadlessApp app, StatsService stats, params int[] scores)
    {
        foreach (int score in scores)
            stats.SendResult(new MissionResultDesc("farm_o0") { value = score, data = { ["car"] = "car.a" } });
        app.Settle();
    }

    /// <summary>
    /// Counts attempts and not successes: a post that was failed or refused is listed too, and a
    /// retry repeats its value.
    /// </summary>
    private IEnumerable<int> Uploaded() =>
        Service.Requests("stats/result").Select(request => StoredJson.Read<MissionResultDesc>(request.Form["data"]!)!.value);
}

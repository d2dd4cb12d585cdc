using Laneweaver.Engine.Input;
using Laneweaver.Framework.Dialogs;
using Laneweaver.StandIn;

namespace Laneweaver.Game.Tests.Online;

public class ServiceNoticeTests : OnlineGameTest
{
    private const string ALERT = "New version 2.0 is available!";

    /// <summary>
    /// The web address opens one page, while the file address must open none, although the button
    /// is clicked in both cases.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/new", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void TheVersionAlertFollowsTheMessageOnceADay(string url, int pagesOpened)
    {
        (Service.Data.Config["message"], Service.Data.Config["version"], Service.Data.Config["version_url"]) = ("Hello", "2.0", url);
        Run(app =>
        {
            SettleInGarage(app);
            Assert.Contains("Hello", app.VisibleTexts());

            // Escape closes the message, and only after that does the alert have its turn, so the
            // half second must pass before looking for it.
            app.Press(Key.Escape);
            app.StepSeconds(0.5);
            Assert.Contains(ALERT, app.VisibleTexts());
            app.ClickText("Go to download");
            Assert.Equal(pagesOpened, app.Host.OpenedUrls.Count);
        });

        // Without the message nothing stands before the alert, so a run that lacks it has really
        // held it back. The same start day gives no alert and the next day gives one.
        Service.Data.Config.Remove("message");
        Assert.False(IsAlertShown(Online));
        Assert.True(IsAlertShown(Online with { StartTime = Online.StartTime.AddDays(1) }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClosedServerEndsTheGameHoweverItsNoticeIsClosed(bool isEscaped)
    {
        Service.Data.Config["status"] = "2";
        Run(app =>
        {
            SettleInGarage(app);
            Assert.Contains("Server unavailable", app.VisibleTexts());
            if (isEscaped)
                app.Press(Key.Escape);
            else
                app.ClickText("OK");
            // The quit request is looked for one frame after the notice is closed.
            app.Step();
            Assert.True(Application.IsQuitRequested);
        });
    }

    [Fact]
    public void TheIndicatorShowsWhileContentIsFetched()
    {
        Service.Data.Publish("resources/news.txt", "News");
        Service.Fail("content/files/", Fault.StallHalfway);
        Run(app =>
        {
            // Waiting for both the request and the text proves that the indicator belongs to a
            // fetch under way. The service is mended before settling, so that the fetch can end
            // and the text must go.
            app.SpinUntil(() => Service.Requests("content/files/").Count > 0 && app.VisibleTexts().Contains("Updating content"));
            Service.Mend();
            SettleInGarage(app);
            Assert.DoesNotContain("Updating content", app.VisibleTexts());
        });
    }

    [Fact]
    public void WithNoServiceNothingWaitsAndNothingShows() => RunOffline(app =>
    {
        app.Await(GameService.Catalogs.ContentKellixBridge.InitializeAsync());
        // At most three frames may have passed since the start, which leaves no room for waiting
        // on a network.
        Assert.InRange(Time.FrameCount, 0, 3);

        SettleInGarage(app);
        Assert.False(DialogController.IsAnyShow());
        Assert.Empty(app.VisibleTexts().Intersect(["Updating content", "Best results", "Roadmap"]));
        Assert.Empty(app.TakeErrors());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingWaitsForTheEndOfTheSessionButNotASecond(bool isStalled)
    {
        // Declared outside the run because the lines that matter are logged while the game shuts
        // down, after the callback has returned.
        var lastLines = new List<string>();
        var (clock, quitAt) = HeadlessApp.Run(Online, app =>
        {
            SettleInGarage(app);
            if (isStalled)
                Service.Fail("", Fault.Stall);
            Log.Written += entry => lastLines.Add(entry.Message);
            // The host is handed out as the clock, so the time of the shutdown is measured on the
            // game's clock.
            return ((TimeProvider)app.Host, app.Host.GetTimestamp());
        });

        Assert.Contains("\"event_name\":\"SESSION_END\"", Service.Requests("events/track")[^1].Body);
        // The success line needs an answer, so it is missing when the service stalls, though the
        // request itself has arrived in both cases.
        Assert.Equal(!isStalled, lastLines.Contains("Analytics event sent successfully!"));
        Assert.InRange(clock.GetElapsedTime(quitAt).TotalSeconds, 0, 1);
    }

    private static bool IsAlertShown(HeadlessOptions options) => HeadlessApp.Run(options, app =>
    {
        SettleInGarage(app);
        return app.VisibleTexts().Contains(ALERT);
    });
}

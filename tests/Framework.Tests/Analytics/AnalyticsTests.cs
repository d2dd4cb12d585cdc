/*
 * Sends events through the static entry point and checks that each live backend applies its own
 * rename table to them.
 */
using Laneweaver.Framework.Analytics;

namespace Laneweaver.Framework.Tests.Analytics;

public class AnalyticsTests
{
    [Fact]
    public void EachLiveBackendRenamesOrDropsByItsOwnTable() => HeadlessApp.Run(app =>
    {
        var backends = new SceneObject("Analytics");
        // Of two entries for one source the later wins, so "run" goes out as "last"; "buy" has no
        // send name and is dropped.
        backends.Add(new EngineAnalyticsWrapper
        {
            eventsMap = [new() { source = "run", send = "first" }, new() { source = "run", send = "last" }, new() { source = "buy" }],
        });
        var plain = backends.Add<EngineAnalyticsWrapper>();

        AnalyticsWrapperBase.SendEvent("run", new Dictionary<string, string> { ["car"] = "a" });
        AnalyticsWrapperBase.SendEvent("buy", new Dictionary<string, object?>());
        // Only the backend that drops "buy" is left after this, so the second "buy" adds nothing
        // to Recent.
        plain.Destroy();
        app.Step();
        AnalyticsWrapperBase.SendEvent("buy", new Dictionary<string, object?>());

        Assert.Equal(["last", "run", "buy"], LocalAnalytics.Recent.Select(sent => sent.Name));
        Assert.Equal(["""sending event: last with data: {"car":"a"}""", "result: Ok"], app.Messages.Take(2));
    });
}

using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Content;
using Laneweaver.GameService.Identity;
using Laneweaver.GameService.Roadmap;
using Laneweaver.GameService.Stats;
using Laneweaver.GameService.Telemetry;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.GameService.Tests.Client;

public class ReplyBoundsTests : ServiceTest
{
    /// <summary>What a line about a reply may take: its own words and an excerpt.</summary>
    private const int LONGEST_QUOTING_LINE = 3000;

    [Fact]
    public void AnUnreadableReplyIsQuotedInAnExcerptInTheLogAndInTheReport() => Run(app =>
    {
        Services.Start("report", new ReporterService());
        Service.Script("roadmap", new Body("<html>not a list "u8.ToArray(), Repeats: 12_000));
        Assert.Null(app.Await(Services.Start("roadmap", new RoadmapService()).GetRoadmap()));
        app.Settle();

        string error = Assert.Single(app.TakeErrors());
        Assert.StartsWith("Cannot parse the roadmap: <html>not a list", error);
        Assert.InRange(error.Length, 0, LONGEST_QUOTING_LINE);
        var report = JObject.Parse(Assert.Single(Service.Requests("report")).Body);
        Assert.Equal(error, $"{report["message"]}");
    });

    /// <summary>A NUL makes the log a binary file to grep, and a line break lets a reply write a line of its own.</summary>
    [Theory]
    [InlineData("content/get", "Cannot parse list at ")]
    [InlineData("roadmap", "Cannot parse the roadmap: ")]
    [InlineData("report", "[network] Http response: ")]
    public void AQuotedReplyKeepsToItsLine(string path, string start) => Run(app =>
    {
        const string HOSTILE = "<p>no\0list\r\n[Error] Forged\u2028line\ttab\u0085</p>";
        Service.Script(path, HOSTILE);
        if (path == "content/get")
            app.Await(Services.Start("content", new ContentService()).WhenSynced);
        else if (path == "roadmap")
            app.Await(Services.Start("roadmap", new RoadmapService()).GetRoadmap());
        else
            Assert.ThrowsAny<JsonException>(() => app.Await(Services.Start("report", new PlainService()).SendAsync<Response>("", null)));
        string line = Assert.Single(app.Messages, message => message.StartsWith(start));
        app.TakeErrors();
        Assert.EndsWith(@"<p>no\u0000list\r\n[Error] Forged\u2028line\ttab\u0085</p>", line);
    });

    [Fact]
    public void AReplyBeyondItsBoundIsRefusedWithAClearError() => Run(app =>
    {
        Service.Script("roadmap", new Body("""{"id":"1","content":"Rain"},"""u8.ToArray(), Repeats: 10_000));
        Assert.Null(app.Await(Services.Start("roadmap", new RoadmapService()).GetRoadmap()));
        Assert.Equal($"The reply is larger than the {ReplyLimits.ROADMAP_BYTES} bytes that this call may take", app.TakeErrors().Single());
    });

    [Fact]
    public void ListsKeepNoMoreEntriesThanTheGameTakes() => Run(app =>
    {
        Service.Data.Roadmap.AddRange(Enumerable.Range(0, ReplyLimits.ROADMAP_ENTRIES + 1).Select(entry => new RoadmapEntry($"{entry}")));
        for (int score = 0; score <= ReplyLimits.BEST_RESULTS; score++)
            Service.Data.AddResult("farm_o0", "p", score, "car.a");
        Preferences.SetProtected("token", ServiceData.TOKEN);
        Services.Start("identity", new IdentityService());

        var roadmap = app.Await(Services.Start("roadmap", new RoadmapService()).GetRoadmap());
        var best = app.Await(Services.Start("stats", new StatsService()).GetBestResults());
        Assert.Equal((ReplyLimits.ROADMAP_ENTRIES, ReplyLimits.BEST_RESULTS), (roadmap!.Count, best!.Length));
        var errors = app.TakeErrors();
        Assert.All(["The roadmap holds", "The list of best results holds"], start => Assert.Contains(errors, error => error.StartsWith(start)));
    });

    private sealed class PlainService : RestServiceBase;
}

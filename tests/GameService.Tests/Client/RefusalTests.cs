using Laneweaver.GameService.Content;
using Laneweaver.GameService.Identity;
using Laneweaver.GameService.Roadmap;
using Laneweaver.GameService.Stats;

namespace Laneweaver.GameService.Tests.Client;

/// <summary>The services that read their own replies tell a refusal, which the service is meant to give, from a broken reply.</summary>
public class RefusalTests : ServiceTest
{
    private const string REFUSAL = """{"status":3,"error":"Not signed in"}""";
    private const string GARBAGE = "<html>Please sign in to the hotel's network</html>";

    private static readonly Dictionary<string, Action> Callers = new()
    {
        ["stats/get_best"] = () =>
        {
            Services.Start("identity", new IdentityService()).Token = ServiceData.TOKEN;
            Services.Start("stats", new StatsService());
        },
        ["roadmap"] = () => Services.Start("roadmap", new RoadmapService()).GetRoadmap().Forget(),
        ["content/get"] = () => Services.Start("content", new ContentService()),
    };

    public static IEnumerable<object[]> Replies =>
        from path in Callers.Keys
        from reply in new[] { (REFUSAL, false), (GARBAGE, true) }
        select new object[] { path, reply.Item1, reply.Item2 };

    [Theory]
    [MemberData(nameof(Replies))]
    public void ARefusalIsAWarningAndABrokenReplyAnError(string path, string body, bool isError) => Run(app =>
    {
        Service.Script(path, body);
        Callers[path]();
        app.Settle();

        var warnings = app.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);
        Assert.Equal(isError ? 1 : 0, app.TakeErrors().Count);
        Assert.Equal(isError ? 0 : 1, warnings.Count(warning => warning.Contains("Not signed in")));
    });
}

/*
 * Plays a run against a service whose endpoints refuse, stall, answer with errors or send replies
 * of the wrong shape or size. Each test sets up the faults first and then calls Play, which starts
 * the app, plays a run and applies the shared checks of StoredDataTests. The faults have to be in
 * place before Play, as the start itself already talks to the service.
 */
using Laneweaver.Game.Tests.Online;
using Laneweaver.StandIn;

namespace Laneweaver.Game.Tests.Faults;

/// <summary>A service that is only partly broken, and so lets the game get as far as the endpoints behind the first ones.</summary>
public class ServiceFaultTests : OnlineGameTest
{
    private static readonly string[] FirstEndpoints = ["config/config/get", "content/get", "identity/me", "identity/access"];

    private static readonly string[] LaterEndpoints =
        ["content/files/", "identity/name/set", "stats/result", "stats/get_best", "events/track", "report", "roadmap"];

    /// <summary>
    /// xUnit builds a new instance for each case, so each one starts from this data and this stored
    /// token.
    /// </summary>
    public ServiceFaultTests()
    {
        SampleData.Fill(Service.Data);
        Data.Write("preferences.json", """{"token":"expired"}""");
    }

    /// <summary>
    /// The short form breaks the seven later endpoints together, which gives 4 cases; the thorough
    /// one breaks all eleven in turn, which gives 44. The names are joined because a case takes
    /// them as one text.
    /// </summary>
    public static IEnumerable<object[]> Outages =>
        from endpoints in Soak.TogetherOrInTurn(Soak.IsOn ? [.. FirstEndpoints, .. LaterEndpoints] : LaterEndpoints)
        from fault in new[] { Fault.Refuse, Fault.Stall, Fault.ServerError, Fault.Garbage }
        select new object[] { fault, string.Join(',', endpoints) };

    [Theory]
    [MemberData(nameof(Outages))]
    public void EndpointsThatFail(Fault fault, string endpoints)
    {
        foreach (string endpoint in endpoints.Split(','))
            Service.Fail(endpoint, fault);
        Play();
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[null, {}, []]")]
    [InlineData("""{"status":null,"id":"x","token":{},"name":[],"config":7,"root":null,"resources":[null,{"name":null}]}""")]
    public void RepliesOfTheWrongShape(string reply)
    {
        // The same reply goes to endpoints that expect different things, so it is wrong for each
        // in its own way; identity/access keeps its normal answer.
        foreach (string endpoint in FirstEndpoints.Concat(LaterEndpoints).Where(endpoint => endpoint != "identity/access"))
            Service.Script(endpoint, reply);
        Play();
    }

    [Theory]
    [InlineData("-1e38")]
    [InlineData("1e38")]
    public void RepliesWithAbsurdValues(string number)
    {
        // 1e38 still fits a float but is far beyond int and long, so a careless conversion shows.
        foreach (string key in new[] { "gameplay.restart_distance", "gameplay.oncoming_mult", "version", "version_url", "develop" })
            Service.Data.Config[key] = number;
        // 20,000 characters that mix a format placeholder, a line break, markup, a null character
        // and a surrogate pair, used both as message and as player name.
        Service.Data.Config["message"] = Service.Data.PlayerName = string.Concat(Enumerable.Repeat("{0}\n<b>\0🚗", 2000));
        Service.Data.AddResult("farmland_o1", Service.Data.PlayerName, int.MinValue, "../car");
        Data.Write("preferences.json", """{"gameConfig":"{hasOncomingLane:true}"}""");
        Play();
    }

    private void Play() => Run(app =>
    {
        StoredDataTests.PlayAndCheckBooks(app);

        // An identity reply that cannot be read fails the sign-in's task, which is logged; nothing else may throw.
        app.Logged.RemoveAll(entry => entry.Message.StartsWith("Json") && entry.Stack.Contains("IdentityService"));
    });
}

using Laneweaver.GameService.Client;
using Laneweaver.GameService.Stats;
using Laneweaver.StandIn;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Game.Tests.Online;

/// <summary>
/// A result queued by a player who has never signed in makes the start ask for a session that the player does not have: the
/// service says no, as it is meant to, and the game signs in afresh. Only a real failure on the way is an error for the report.
/// </summary>
public class ErrorReportTests : OnlineGameTest
{
    public ErrorReportTests() => Data.Write("preferences.json", """{"storedResults":"[{\"mission\":\"farmland_o0\",\"value\":900}]"}""");

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, false)]
    [InlineData(true, Fault.Refuse, true)]
    [InlineData(true, Fault.ServerError, true)]
    [InlineData(true, Fault.Garbage, true)]
    public void OnlyARealFailureOfTheSessionCheckIsReported(bool isUp, Fault? fault, bool isFailure)
    {
        if (fault is { } failure)
            Service.Fail("identity/me", failure);
        HeadlessApp.Run(isUp ? Online : Offline, app =>
        {
            SettleInGarage(app);
            app.StepUntil(() => RestServiceBase.Get<StatsService>()!.InitState == StatsService.BEST_ENDED);
            app.Settle();

            var errors = app.TakeErrors();
            var reported = Service.Requests("report").Select(report => (string)JObject.Parse(report.Body)["message"]!);
            Assert.Equal(isFailure, errors.Count > 0);
            Assert.Equal(errors.Distinct().Order(), reported.Order());
            Assert.Equal(isUp && fault != Fault.Garbage, Service.Requests("stats/result").Count == 1);
        });
    }
}

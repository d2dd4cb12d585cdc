using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Analytics;
using Laneweaver.GameService.Configuration;
using Laneweaver.GameService.Identity;
using Laneweaver.GameService.Telemetry;
using Newtonsoft.Json.Linq;

namespace Laneweaver.GameService.Tests.Telemetry;

public class TelemetryTests : ServiceTest
{
    [Fact]
    public void EventsWaitForTheConfigurationAndTheSessionEndsWithTheApplication()
    {
        // The session id is known only inside the run, but SESSION_END is sent as the application
        // ends. The run therefore returns the shared part of the bodies, and the comparison waits
        // until it is over.
        string common = HeadlessApp.Run(Online, app =>
        {
            // The request for the configuration hangs until Mend. Until then only one request may
            // reach the events service.
            Service.Fail("config/", Fault.Stall);
            Services.Start("config", new ConfigurationService());
            var events = Services.Start("events", new EventsService(), new TavroAnalyticsWrapper());
            AnalyticsWrapperBase.SendEvent("buy_item", new Dictionary<string, object?> { ["item"] = "car.a", ["price"] = 5 });
            app.SpinUntil(() => app.Messages.Contains("Analytics event sent successfully!"));
            Assert.Single(Service.Requests("events/"));

            Service.Mend();
            app.Settle();
            return $"\"session_id\":\"{events.SessionID}\",\"user_id\":\"{DeviceId.Value}\",\"platform\":\"Linux\",\"version\":\"1.0.0\"";
        });

        // Whole texts are compared, so the order of members counts, and an event without data must
        // say null.
        string Event(string name, string data) =>
            $$"""{"app_name":"laneweaver","event_name":"{{name}}",{{common}},"event_data":{{data}}}""";
        var sent = Service.Requests("events/track");
        Assert.Equal(
            [Event("SESSION_START", "null"), Event("buy_item", """{"item":"car.a","price":5}"""), Event("SESSION_END", "null")],
            sent.Select(request => request.Body));
        Assert.Equal("application/json", sent[0].Headers["Content-Type"]);
    }

    [Fact]
    public void ARepeatedErrorIsCountedAndReportedOncePerInterval() => Run(app =>
    {
        Services.Start("report", new ReporterService());
        Log.Warning("Not worth a report");
        // Errors fall at seconds 0, 11, 22, 33 and 44, but only two reports are expected, the
        // second counting two repeats. The warning above must cause none.
        for (int second = 0; second < 45; second += 11)
        {
            Log.Error("Again");
            app.StepSeconds(11, frameSeconds: 1);
        }

        // Identity starts only now, so the exception's report is the only one with a token.
        Services.Start("identity", new IdentityService());
        Log.Exception(new InvalidOperationException("Once"));
        app.Settle();
        app.TakeErrors();

        // No path is given, so these three reports must be the only requests of the run.
        var reports = Service.Requests().ConvertAll(request => JObject.Parse(request.Body));
        Assert.Equal(
            ["Error 0 False", "Error 2 False", "Exception 0 True"],
            reports.Select(report => $"{report["type"]} {report["count"]} {report.ContainsKey("token")}"));
        Assert.Equal(
            "app_name version type source device token message stack count timestamp",
            string.Join(' ', reports[2].Properties().Select(member => member.Name)));
    });
}

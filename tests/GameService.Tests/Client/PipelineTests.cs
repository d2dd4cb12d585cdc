using Laneweaver.GameService.Client;
using Laneweaver.GameService.Roadmap;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Tests.Client;

public class PipelineTests : ServiceTest
{
    [Theory]
    [InlineData("{service.report}", "http://127.0.0.1:8020/report", true)]
    [InlineData("{service.report}?also={service.report}", "http://127.0.0.1:8020/report?also=http://127.0.0.1:8020/report", true)]
    [InlineData("{unknown}/", "{unknown}/", false)]
    [InlineData("}{service.report}", "}{service.report}", false)]
    [InlineData("http://$HOST/", "http://$HOST/", false)]
    public void AServiceIsOnOnlyWithACompleteAddress(string url, string filled, bool isOn) => Run(app =>
    {
        app.Configure();
        var service = Services.Start("plain", new PlainService { serviceUrl = url });
        Assert.Equal((filled, isOn), (service.GetServiceUrl(), service.Enabled));
    });

    [Fact]
    public void ARequestWaitsForTheConfigurationToCompleteItsAddress() => Run(app =>
    {
        Service.Data.Config["host"] = "http://name:hunter2@127.0.0.1:8020";
        var service = Services.Start("plain", new PlainService { serviceUrl = "{host}/" });
        var request = service.SendAsync<Response>("report", new() { ["PassWord"] = "a&b=ц" }, useToken: true);
        app.Step(10);
        Assert.Empty(Service.Requests());

        app.Configure();
        Assert.True(app.Await(request).IsOk && service.Enabled);
        var sent = Assert.Single(Service.Requests("report"));
        Assert.Equal(("POST report PassWord=a%26b%3D%D1%86&app_name=laneweaver", null), ($"{sent}", sent.Token));
        app.AssertNotLogged("a&b", "hunter2");
    });

    [Fact]
    public void ARequestWhoseAddressIsNeverCompletedGivesUpAtItsDeadline() => Run(app =>
    {
        RestServiceBase.ServiceUrlWaitSeconds = 5;
        var service = Services.Start("plain", new PlainService { serviceUrl = "{unknown}/" });
        var request = service.SendAsync<Response>("report", null);
        app.StepSeconds(4.5);
        Assert.False(request.IsCompleted);

        var reply = app.Await(request);
        Assert.Equal((-1, "Network error"), (reply.status, reply.error));
        Assert.InRange(Time.RealSinceStart, 5, 5.5);
        Assert.Empty(Service.Requests());
    });

    [Theory]
    [InlineData(false, null, "", "Response -1 Network error")]
    [InlineData(true, Fault.ServerError, "", "Response 0 Network error OnNetworkError")]
    [InlineData(true, null, """{"status":3,"error":"No"}""", "Response 3 No OnResponseError")]
    [InlineData(true, null, """{"status":3,"vote":true}""", "VoteResponse 3 ")]
    public void FailuresComeBackAsPlainReplies(bool isUp, Fault? fault, string body, string expected) =>
        HeadlessApp.Run(isUp ? Online : Offline, app =>
        {
            Service.Script("report", body);
            if (fault is { } failure)
                Service.Fail("", failure);

            string raised = "";
            RestServiceBase.OnNetworkError += () => raised += " OnNetworkError";
            RestServiceBase.OnResponseError += _ => raised += " OnResponseError";
            var reply = app.Await(Ask());
            Assert.Equal(expected, $"{reply.GetType().Name} {reply.status} {reply.error}{raised}");
        });

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"Token" : "s3c\"ret", "cut":""")]
    [InlineData("""{"token":"s3cret""")]
    [InlineData("""["{\"token\":\"s3c ret\"}"]""")]
    [InlineData("""{"\u0074oken":"s3cret""")]
    public void ABodyThatIsNoReplyFailsTheTaskAndLeaksNoToken(string body) => Run(app =>
    {
        Service.Script("report", body);
        Assert.ThrowsAny<JsonException>(() => app.Await(Ask()));
        app.AssertNotLogged("s3c", "ret");
    });

    [Theory]
    [InlineData("""{"status":0,"\u0074oken":"s3cret"}""")]
    [InlineData("""{"status":0,"data":{"T\u006fKEN":["s3cret"]}}""")]
    [InlineData("""{"status":3,"error":"{\"\\u0074oken\":\"s3cret\"}"}""")]
    public void ATokenIsMaskedByTheKeyItReadsAs(string body) => Run(app =>
    {
        Service.Script("report", body);
        app.Await(Ask());
        app.TakeErrors();
        app.AssertNotLogged("s3cret");
    });

    [Fact]
    public void OtherKeysAreReadByTheirTextForm() => Run(app =>
    {
        Service.Script("report", """{"id":7,"text":"12","half":1.5,"yes":true,"word":"true","none":null,"data":"2026-01-01T10:00:00Z"}""");
        var reply = app.Await(Ask());
        Assert.Equal([7, 12, 0, 0, 0], new[] { "id", "text", "half", "none", "absent" }.Select(reply.GetInt));
        Assert.Equal(["1.5", "True", null, "2026-01-01T10:00:00Z"], new[] { "half", "yes", "none", "data" }.Select(reply.GetString));
        Assert.Equal([true, false], new[] { "yes", "word" }.Select(reply.GetBool));
    });

    private static Task<Response> Ask() => Services.Start("report", new PlainService()).SendAsync<VoteResponse>("", null);

    private sealed class PlainService : RestServiceBase;
}

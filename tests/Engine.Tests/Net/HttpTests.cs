using Laneweaver.Engine.Net;
using Laneweaver.StandIn;

namespace Laneweaver.Engine.Tests.Net;

public class HttpTests : ServiceTest
{
    private const string URL = "http://127.0.0.1:8020/report";

    [Theory]
    [InlineData(Fault.ServerError, HttpFailure.Http)]
    [InlineData(Fault.CutBody, HttpFailure.Data)]
    [InlineData(Fault.Refuse, HttpFailure.Data)]
    [InlineData(Fault.StallHalfway, HttpFailure.Data)]
    public void AServerThatMisbehavesFailsTheCall(Fault fault, HttpFailure expected) => Run(app =>
    {
        Service.Fail("", fault);
        var reply = app.Await(HttpCall.Get(URL).Send());
        Assert.Equal((expected, ""), (reply.Failure, reply.Text));
        Assert.NotEmpty(reply.Error!);
    });

    [Theory]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("config/get")]
    [InlineData("file:///etc/hostname")]
    public void AnAddressThatCannotBeReachedIsAConnectionFailure(string url) => Run(app =>
        Assert.Equal(HttpFailure.Connection, app.Await(HttpCall.Get(url).Send()).Failure));

    [Fact]
    public void AHeaderCannotSmuggleInAnother() => Run(app =>
    {
        var call = HttpCall.Get(URL);
        call.Headers["X-Access-Token"] = "secret\r\nX-Admin: 1";
        Assert.DoesNotContain("secret", app.Await(call.Send()).Error!);
        Assert.Empty(Service.Requests());
    });

    [Fact]
    public void ADownloadCountsItsBytesAndCanBeAborted() => Run(app =>
    {
        Service.Script("report", new string('x', 1000));
        Service.Fail("", Fault.StallHalfway);
        using var file = File.Create(Data.PathOf("download"));
        var call = HttpCall.Download(URL, file);
        var sending = call.Send();
        app.SpinUntil(() => call.ReceivedBytes == 500);

        call.Abort();
        Assert.Equal("Request aborted", app.Await(sending).Error);
    });
}

using System.Net;
using System.Net.Sockets;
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
        // The text stays empty even when half a body arrived, so a caller never sees a partial
        // reply. Refuse counts as Data here, while a port without a listener gives Connection.
        Assert.Equal((expected, ""), (reply.Failure, reply.Text));
        Assert.NotEmpty(reply.Error!);
    });

    /// <summary>
    /// Each case fails the first try only. The second comes after a pause of 0.2 s by the host's clock, which three frames of
    /// 0.1 s pass, and which no real time would.
    /// </summary>
    [Theory]
    [InlineData(Fault.Refuse, "GET", 2)]
    [InlineData(Fault.Unavailable, "GET", 2)]
    [InlineData(Fault.Unavailable, "download", 2)]
    [InlineData(Fault.Unavailable, "repeatable POST", 2)]
    [InlineData(Fault.Refuse, "POST", 1)]
    [InlineData(Fault.ServerError, "GET", 1)]
    public void ACallLostBeforeItsReplyIsSentAgainIfRepeatingItChangesNothing(Fault fault, string kind, int requests) => Run(app =>
    {
        Service.Script("report", "answer");
        Service.Fail("report", fault);
        Service.Received += _ =>
        {
            // The fault is lifted while the second request is being received, so that one gets the
            // answer. In the cases that expect one request it is never lifted, and the call fails.
            if (Service.Requests().Count == 2)
                Service.Mend();
        };

        using var file = File.Create(Data.PathOf("download"));
        var call = kind switch
        {
            "GET" => HttpCall.Get(URL),
            "download" => HttpCall.Download(URL, file),
            "POST" => HttpCall.PostJson(URL, "{}"),
            _ => HttpCall.PostJson(URL, "{}").Repeatable(),
        };
        var sending = call.Send();
        app.Step(3, frameSeconds: 0.1);
        Assert.True(sending.IsCompleted);
        // Success and count are compared together: a call is fine only if it was sent twice, and a
        // plain POST must not be sent again.
        Assert.Equal((requests == 2, requests), (sending.Result.IsOk, Service.Requests().Count));
    });

    /// <summary>
    /// A server that has answered and then refuses is on its way back, and is asked again after the pause; a port that has never
    /// answered is a service that is not there, and a start without one must not wait for it.
    /// </summary>
    [Fact]
    public void ARefusalIsTriedAgainOnlyFromAServerThatHasAnswered() => Run(app =>
    {
        // Port 0 lets the system pick a free port. Once the listener stops, the port refuses
        // connections and has no earlier answer on record, unlike the shared port 8020.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        string url = $"http://127.0.0.1:{port}/report";

        var neverAnswered = HttpCall.Get(url).Send();
        // One frame is enough to fail, so no pause was waited out.
        app.Step();
        Assert.True(neverAnswered.IsCompleted);
        Assert.Equal(HttpFailure.Connection, neverAnswered.Result.Failure);

        // The server is disposed after this one answer, which is what makes the next refusal worth
        // another try.
        using (Answering(port))
            Assert.True(app.Await(HttpCall.Get(url).Send()).IsOk);

        var restarting = HttpCall.Get(url).Send();
        app.Step();
        Assert.False(restarting.IsCompleted);
        // Three frames of 0.1 s outlast the pause of 0.2 s, so the next try meets the server that
        // is back on the same port.
        using (Answering(port))
        {
            app.Step(3, frameSeconds: 0.1);
            Assert.True(app.Await(restarting).IsOk);
        }
    });

    [Fact]
    public void ACallThatKeepsFailingIsGivenUpAfterAFewTries() => Run(app =>
    {
        Service.Fail("report", Fault.Unavailable);
        var reply = app.Await(HttpCall.Get(URL).Send());
        // Four tries are the first and three repeats, and the error text states the count.
        Assert.Equal((HttpFailure.Http, "HTTP 503 Service Unavailable (4 tries)"), (reply.Failure, reply.Error));
        Assert.Equal(4, Service.Requests().Count);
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
        // The line break would end the header and begin another, so the call must fail before
        // anything is sent, and the error must not repeat the value.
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
        // The service stalls after 500 of the 1000 bytes, so the call cannot end by itself and
        // Abort has to finish it.
        app.SpinUntil(() => call.ReceivedBytes == 500);

        call.Abort();
        Assert.Equal("Request aborted", app.Await(sending).Error);
    });

    /// <summary>
    /// The caller owns the server and must dispose it to free the port.
    /// </summary>
    private static StandInService Answering(int port)
    {
        var server = new StandInService(port);
        server.Script("report", "answer");
        return server;
    }
}

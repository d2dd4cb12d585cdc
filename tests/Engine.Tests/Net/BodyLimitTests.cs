/*
 * Checks that a call's byte limit decides between a whole reply and a failure with no bytes.
 */
using Laneweaver.Engine.Net;
using Laneweaver.StandIn;

namespace Laneweaver.Engine.Tests.Net;

public class BodyLimitTests : ServiceTest
{
    private const string URL = "http://127.0.0.1:8020/report";

    /// <summary>
    /// 64 * 1024 is 65,536, below the 100,000 bytes sent, and 128 * 1024 is 131,072, above them.
    /// </summary>
    [Theory]
    [InlineData(100_000, 64 * 1024, false)]
    [InlineData(100_000, 128 * 1024, true)]
    [InlineData(8 << 20, 1 << 20, false)]
    public void ABodyBeyondTheCallsLimitFailsItBeforeItIsHeld(int bodyBytes, long limit, bool isTaken) => Run(app =>
    {
        Service.Script("report", new Body([(byte)'x'], bodyBytes));
        var call = HttpCall.Get(URL).Limit(limit);
        var reply = app.Await(call.Send());
        Assert.Equal((isTaken, isTaken ? bodyBytes : 0), (reply.IsOk, reply.Bytes.Length));
        // For a refused body the range is 0 to 0, so not one byte may have been counted.
        Assert.InRange(call.ReceivedBytes, 0, isTaken ? bodyBytes : 0);
        if (!isTaken)
            Assert.Equal($"The reply is larger than the {limit} bytes that this call may take", reply.Error);
    });
}

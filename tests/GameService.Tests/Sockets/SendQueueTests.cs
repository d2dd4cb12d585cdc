/*
 * Checks that WebSocketServiceBase keeps unsent texts over a lost connection, and how often it
 * looks at the network. Services.Start puts the service and a FlakyBridge on one object, and the
 * test then steps time and reads what the bridge wrote.
 */
using Laneweaver.GameService.Sockets;

namespace Laneweaver.GameService.Tests.Sockets;

public class SendQueueTests
{
    [Fact]
    public void ATextThatMeetsADroppedConnectionGoesOutOnTheNext() => HeadlessApp.Run(app =>
    {
        var bridge = new FlakyBridge { dropsLeft = 1 };
        var socket = Services.Start("lobby", new WebSocketServiceBase(), bridge);
        socket.Send("first");
        socket.Send("second");
        app.StepSeconds(1);
        Assert.Equal((false, 0), (socket.IsConnected, bridge.Written.Count));

        // Open does nothing on this bridge, so the test restores the connection itself. The only
        // drop is used up by now, and both texts must go out in the order they were sent.
        bridge.isOpen = true;
        app.StepSeconds(1);
        Assert.Equal(["first", "second"], bridge.Written);
    });

    [Fact]
    public void TheNetworkIsCheckedAtMostOnceASecond() => HeadlessApp.Run(app =>
    {
        // At least one check proves that checking goes on, and a fourth is allowed for the edges
        // of the three seconds.
        Services.Start("lobby", new WebSocketServiceBase(), new FlakyBridge());
        int before = app.Host.NetworkChecks;
        app.StepSeconds(3);
        Assert.InRange(app.Host.NetworkChecks - before, 1, 4);
    });

    /// <summary>Open from the start; the first writes find the connection gone.</summary>
    private sealed class FlakyBridge : WebSocketBase
    {
        public bool isOpen = true;
        /// <summary>
        /// With 1, the first Send closes the bridge and loses its text, and later ones record
        /// theirs.
        /// </summary>
        public int dropsLeft;

        public List<string> Written { get; } = [];

        public override bool IsOpen => isOpen;

        public override void Init(string url, Dictionary<string, string> headers)
        {
        }

        public override void Open()
        {
        }

        public override void Close() => isOpen = false;

        public override void Send(byte[] bytes)
        {
        }

        public override Task<bool> Send(string text)
        {
            if (dropsLeft-- > 0)
                isOpen = false;
            else
                Written.Add(text);
            // False tells the caller that the text was not written and has to be kept.
            return Task.FromResult(isOpen);
        }
    }
}

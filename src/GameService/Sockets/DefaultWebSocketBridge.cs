/*
 * Carries a socket service's traffic over a WebSocketClient. Init must come first, as it closes
 * any earlier client and makes the one that Open connects. The first frame that finds it open
 * starts the receive loop, which passes messages to OnText or OnBinary. Without a client, sending
 * does nothing, and a text reports false.
 */
using System.Text;
using Laneweaver.Engine.Net;

namespace Laneweaver.GameService.Sockets;

/// <summary>The transport over the engine's websocket. It sends no headers.</summary>
public sealed class DefaultWebSocketBridge : WebSocketBase
{
    private WebSocketClient? ws;
    private string url = "";
    private Task? receiver;

    public override bool IsOpen => ws is { IsOpen: true };

    public override void Init(string url, Dictionary<string, string> headers)
    {
        Close();
        ws = new WebSocketClient();
        // Lets OnFrame start a loop for the new client.
        receiver = null;
        this.url = url;
    }

    public override void Open() => ws?.Connect(url).Forget();

    public override void Close() => ws?.Close();

    public override void Send(byte[] bytes) => ws?.Send(bytes, isText: false).Forget();

    public override Task<bool> Send(string text) =>
        ws?.Send(Encoding.UTF8.GetBytes(text), isText: true) ?? Task.FromResult(false);

    protected override void OnFrame()
    {
        // The finished task stays in the field, so each Init gets at most one loop.
        if (receiver is null && ws is { IsOpen: true })
            (receiver = ReceiveAll(ws)).Forget();
    }

    private async Task ReceiveAll(WebSocketClient connection)
    {
        try
        {
            // A null message ends the loop. So does one that arrives after destruction or after
            // Init has replaced the client, and that message is dropped.
            while (await connection.Receive() is { } message && !IsDestroyed && connection == ws)
                Deliver(message);
        }
        catch (InvalidDataException error)
        {
            Log.Error("[network] Closing the socket: " + error.Message);
        }
    }

    private void Deliver(SocketMessage message)
    {
        // Caught for each message, so a handler that throws does not end the receive loop.
        try
        {
            // Some servers send their JSON in binary frames.
            if (message.IsText || message.Bytes is [(byte)'{', ..])
                OnText?.Invoke(this, Encoding.UTF8.GetString(message.Bytes));
            else
                OnBinary?.Invoke(this, message.Bytes);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }
}

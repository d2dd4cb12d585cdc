using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Laneweaver.StandIn;

/// <summary>The lobby's websocket. It records what it hears, and says only what it is told to.</summary>
public sealed class LobbyEndpoint
{
    private const int LONGEST_MESSAGE_BYTES = 64 * 1024;

    private readonly ConcurrentQueue<string> heard = new();
    private volatile WebSocket? current;

    /// <summary>Every message so far; a binary one in hexadecimal, and a close as "close" and its status.</summary>
    public List<string> Heard => [.. heard];

    public bool IsOpen => current?.State == WebSocketState.Open;

    public void Push(string text) => Push(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    /// <summary>Returns before the message is out: a client that stops reading must not stop the test.</summary>
    public void Push(byte[] bytes, WebSocketMessageType type = WebSocketMessageType.Binary) =>
        _ = current!.SendAsync(bytes, type, endOfMessage: true, CancellationToken.None);

    public void Drop() => current!.Abort();

    internal async Task Serve(WebSocket socket)
    {
        current = socket;
        byte[] buffer = new byte[LONGEST_MESSAGE_BYTES];
        while (await socket.ReceiveAsync(buffer, CancellationToken.None) is { MessageType: not WebSocketMessageType.Close } message)
        {
            byte[] bytes = buffer[..message.Count];
            heard.Enqueue(message.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(bytes) : Convert.ToHexString(bytes));
        }

        heard.Enqueue($"close {(int?)socket.CloseStatus}");
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
    }
}

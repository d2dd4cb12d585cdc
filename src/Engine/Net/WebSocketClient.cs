using System.Net.WebSockets;

namespace Laneweaver.Engine.Net;

/// <summary>A whole message, however many frames it came in.</summary>
public sealed record SocketMessage(bool IsText, byte[] Bytes);

/// <summary>One websocket connection. Once closed it stays closed; a new connection takes a new client.</summary>
public sealed class WebSocketClient
{
    private const int BUFFER_BYTES = 1024;
    private const int LARGEST_MESSAGE_BYTES = 1024 * 1024;

    private static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(10);

    private readonly ArraySegment<byte> buffer = new byte[BUFFER_BYTES];

    private ClientWebSocket? socket;
    private bool isClosed;

    /// <summary>A websocket takes one write at a time, so each waits for the one before.</summary>
    private Task lastWrite = Task.CompletedTask;

    public bool IsOpen => !isClosed && socket?.State == WebSocketState.Open;

    /// <summary>Ends when the connection is open or has failed; <see cref="IsOpen"/> tells which.</summary>
    public async Task Connect(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || Application.Host.Route(address) is not { } routed)
            return;

        socket = await Background.Run(() => Handshake(routed));
        if (isClosed)
            socket?.Dispose();
    }

    /// <summary>Ends with whether the message was written. Does nothing unless the connection is open; a failed write closes it.</summary>
    public Task<bool> Send(byte[] bytes, bool isText)
    {
        var type = isText ? WebSocketMessageType.Text : WebSocketMessageType.Binary;
        return Write(open => open.SendAsync(bytes, type, endOfMessage: true, CancellationToken.None));
    }

    public void Close()
    {
        Write(open => open.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None)).Forget();
        isClosed = true;
    }

    /// <summary>
    /// The next message, or null when the connection has ended. Waiting for it is not <see cref="Background"/> work: a quiet
    /// socket is not something to wait for.
    /// </summary>
    /// <exception cref="InvalidDataException">The message is too large; the connection is then closed.</exception>
    public Task<SocketMessage?> Receive() =>
        socket is { } open ? Task.Run(() => ReadMessage(open)) : Task.FromResult<SocketMessage?>(null);

    private static async Task<ClientWebSocket?> Handshake(Uri address)
    {
        var opening = new ClientWebSocket();
        // The handshake includes connecting, whose limit the network counts itself; this one, too, runs off the main thread.
#pragma warning disable RS0030
        using var patience = new CancellationTokenSource(HandshakeLimit);
#pragma warning restore RS0030
        try
        {
            await opening.ConnectAsync(address, Connections.For(address), patience.Token);
            return opening;
        }
        catch (Exception error) when (IsConnectionLoss(error) || error is ArgumentException)
        {
            opening.Dispose();
            return null;
        }
    }

    private async Task<SocketMessage?> ReadMessage(ClientWebSocket open)
    {
        using var joined = new MemoryStream();
        try
        {
            while (await open.ReceiveAsync(buffer, CancellationToken.None) is { MessageType: not WebSocketMessageType.Close } piece)
            {
                joined.Write(buffer[..piece.Count]);
                if (joined.Length > LARGEST_MESSAGE_BYTES)
                {
                    open.Dispose();
                    throw new InvalidDataException($"A socket message is over {LARGEST_MESSAGE_BYTES} bytes.");
                }

                if (piece.EndOfMessage)
                    return new SocketMessage(piece.MessageType == WebSocketMessageType.Text, joined.ToArray());
            }

            if (open.State == WebSocketState.CloseReceived)
                await open.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        }
        catch (Exception error) when (IsConnectionLoss(error))
        {
            // A connection that breaks has ended like one that was closed.
        }

        open.Dispose();
        return null;
    }

    private static bool IsConnectionLoss(Exception error) =>
        error is WebSocketException or OperationCanceledException or ObjectDisposedException or IOException;

    private static async Task<bool> WriteAfter(Task previous, ClientWebSocket open, Func<ClientWebSocket, Task> write)
    {
        await previous.ConfigureAwait(false);
        try
        {
            await write(open).ConfigureAwait(false);
            return true;
        }
        catch (Exception error) when (IsConnectionLoss(error))
        {
            open.Dispose();
            return false;
        }
    }

    private Task<bool> Write(Func<ClientWebSocket, Task> write)
    {
        if (!IsOpen)
            return Task.FromResult(false);

        var writing = WriteAfter(lastWrite, socket!, write);
        lastWrite = writing;
        return Background.Run(() => writing);
    }
}

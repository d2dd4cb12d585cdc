namespace Laneweaver.GameService.Sockets;

/// <summary>The transport of a socket service, on the service's own object.</summary>
public abstract class WebSocketBase : Component
{
    public Action<WebSocketBase, string>? OnText;
    public Action<WebSocketBase, byte[]>? OnBinary;

    public abstract bool IsOpen { get; }

    /// <summary>Prepares a new connection, which takes the place of any earlier one.</summary>
    public abstract void Init(string url, Dictionary<string, string> headers);

    public abstract void Open();

    public abstract void Close();

    public abstract void Send(byte[] bytes);

    /// <summary>Ends with whether the text was written; it is not, once the connection has dropped.</summary>
    public abstract Task<bool> Send(string text);
}

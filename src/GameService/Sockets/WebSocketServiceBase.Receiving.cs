/*
 * Passes incoming traffic on to handlers. A text enters at OnMessage, which drops the plain
 * heartbeat, logs the rest with secrets masked, calls the virtual OnWebSocketMessage and then
 * raises OnSocketResponse. Binary data goes through OnData to the binary handlers.
 */
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Sockets;

// Handlers are the components beside the service, and those added later.
public partial class WebSocketServiceBase
{
    private const string JSON_HEARTBEAT = "\"method\":\"Heartbeat\"";

    private readonly List<IBinaryWebsocketHandler> binaryHandlers = [];
    private readonly List<ITextWebsocketHandler> textHandlers = [];

    /// <summary>Raised with every text but the plain heartbeat.</summary>
    public event Action<string>? OnSocketResponse;

    /// <summary>
    /// Reaches the services listed at the time of the call; one added later does not get the
    /// handler.
    /// </summary>
    public static void AddHandlerStatic(object obj)
    {
        foreach (var service in services.OfType<WebSocketServiceBase>())
            service.AddHandler(obj);
    }

    public static void RemoveHandlerStatic(object obj)
    {
        foreach (var service in services.OfType<WebSocketServiceBase>())
            service.RemoveHandler(obj);
    }

    /// <summary>
    /// An override must call this, as LobbyService does, or binary handlers are not registered.
    /// </summary>
    public virtual void AddHandler(object obj)
    {
        if (obj is IBinaryWebsocketHandler handler)
            binaryHandlers.Add(handler);
    }

    public virtual void RemoveHandler(object obj)
    {
        if (obj is IBinaryWebsocketHandler handler)
            binaryHandlers.Remove(handler);
    }

    protected virtual void OnData(WebSocketBase bridge, byte[] bytes)
    {
        // Loops over a copy, so a handler may add or remove handlers while it runs; the change
        // counts from the next message.
        foreach (var handler in binaryHandlers.ToArray())
            handler.OnReceiveData(bytes);
    }

    /// <summary>Offers the text to every text handler, and tells whether any handled it.</summary>
    protected virtual bool OnWebSocketMessage(string text)
    {
        bool isHandled = false;
        foreach (var handler in textHandlers)
        {
            // A handler that throws counts as not having handled the text, and those after it are
            // still asked.
            try
            {
                // The |= operator does not short-circuit, so later handlers get the text even
                // after one has returned true.
                isHandled |= handler.OnReceiveMessage(text);
            }
            catch (Exception error)
            {
                Log.Exception(error, this);
            }
        }

        return isHandled;
    }

    private void OnMessage(WebSocketBase bridge, string text)
    {
        if (text == HEARTBEAT)
            return;

        // JSON heartbeats are only kept out of the log; they are still delivered below.
        if (!text.Contains(JSON_HEARTBEAT))
            Log.Info($"[network] {TypeName} Socket: {bridge.GetHashCode()} Message: {Secrets.MaskJson(text)}");
        OnWebSocketMessage(text);
        // Raised whether or not a handler took the text, as the result above is not used.
        OnSocketResponse?.Invoke(text);
    }
}

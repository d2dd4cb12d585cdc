/*
 * Drives one websocket from the frame loop. RegisterService finds the bridge and the message
 * handlers, and OnFrame then compares the connection with wasOpen, reports each change through
 * NoteEdge, and either keeps an open socket alive or starts Connect. Connect awaits SocketInit,
 * which signs in if there is no token and hands address and headers to the bridge, before it
 * attaches the message handlers and opens the socket. The lastConnect and lastPing times pace the
 * attempts and the heartbeats.
 */
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Identity;

namespace Laneweaver.GameService.Sockets;

/// <summary>A service that keeps a websocket open: it reconnects, sends heartbeats and paces what it sends.</summary>
public partial class WebSocketServiceBase : RestServiceBase
{
    /// <summary>Seconds without a send before a heartbeat.</summary>
    private const float pingTimeout = 30;

    /// <summary>Seconds between attempts to connect.</summary>
    private const float reconnectTimeout = 5;

    private const string HEARTBEAT = "Heartbeat";

    public bool autoConnect;

    private WebSocketBase? ws;
    /// <summary>
    /// Starting at -10 lets the first attempt through at time 0, since 0 &gt; -10 + 5.
    /// </summary>
    private float lastConnect = -10;
    private float lastPing = -10;
    private bool wasOpen;

    public event Action<bool>? OnConnectionStateChanged;

    public bool IsConnected => ws is { IsDestroyed: false, IsOpen: true };

    public virtual bool IsAutoConnect => autoConnect;

    public virtual string? Token => Identity?.Session;

    private static float Now => Time.RealSinceStart;

    private string TypeName => GetType().Name;

    public virtual void Close()
    {
        if (ws is { IsOpen: true })
            ws.Close();
    }

    protected override void RegisterService()
    {
        base.RegisterService();
        ws = SceneObject.Get<WebSocketBase>();
        if (ws is null)
        {
            Log.Error("No websocket bridge found! Exiting");
            ((Component)this).Enabled = false;
            return;
        }

        binaryHandlers.AddRange(SceneObject.GetAll<IBinaryWebsocketHandler>());
        textHandlers.AddRange(SceneObject.GetAll<ITextWebsocketHandler>());
    }

    protected override void UnregisterService()
    {
        base.UnregisterService();
        Close();
    }

    protected virtual async Task SocketInit()
    {
        UpdateServiceUrl();
        if (string.IsNullOrEmpty(Token) && Get<IdentityService>() is { } identity)
            await identity.Auth();

        string address = (serviceUrl ?? "").Replace("http://", "ws://").Replace("https://", "wss://");
        ws.Live()?.Init(networkSetup is null ? address : address + AppNameQuery, GenerateHeaders());
    }

    protected virtual Dictionary<string, string> GenerateHeaders()
    {
        var headers = new Dictionary<string, string> { ["client-version"] = Application.Version };
        if (Token is { Length: > 0 } token)
            headers[TOKEN_HEADER] = headers["access-token"] = token;
        return headers;
    }

    protected virtual void OnConnect()
    {
    }

    protected virtual void OnDisconnect()
    {
    }

    protected override void OnFrame()
    {
        // An open socket on an unreachable network counts as closed here, yet the branch below
        // does not reconnect it, because that also asks for !IsConnected.
        bool isOpen = IsConnected && Application.IsNetworkReachable;
        if (isOpen != wasOpen)
            NoteEdge(isOpen);

        if (isOpen)
            KeepAlive();
        else if (IsAutoConnect && !IsConnected && Now > lastConnect + reconnectTimeout && Application.IsNetworkReachable)
            Connect().Forget();

        StartSendingIfDue();
        TimeOutOneRequest();
    }

    private void NoteEdge(bool isOpen)
    {
        // Stored before the callbacks run, so one that throws does not cause the same change to be
        // reported again next frame.
        wasOpen = isOpen;
        Log.Warning(FormattableString.Invariant($"[network] {TypeName}Socket {(isOpen ? "opened" : "closed at ")}{Now}"));
        if (isOpen)
            OnConnect();
        else
            OnDisconnect();
        OnConnectionStateChanged?.Invoke(isOpen);
    }

    private void KeepAlive()
    {
        if (Now <= lastPing + pingTimeout)
            return;

        lastPing = Now;
        Log.Info(FormattableString.Invariant($"[network] {TypeName} heartbeat {Now}"));
        Send(HEARTBEAT);
    }

    private async Task Connect()
    {
        Log.Warning($"[network] {TypeName} Trying to connect to server");
        // Stamped before the await: OnFrame keeps running during sign-in and would otherwise start
        // another attempt on the next frame.
        lastConnect = Now;
        await SocketInit();
        // The service or its bridge may have gone while SocketInit was awaited.
        if (IsDestroyed || !ws.Exists())
            return;

        // Removing before adding leaves one subscription however often the service reconnects;
        // otherwise each message would be handled once per attempt.
        ws.OnText = ws.OnText - OnMessage + OnMessage;
        ws.OnBinary = ws.OnBinary - OnData + OnData;
        lastConnect = lastPing = Now;
        Log.Info("connecting to " + Secrets.MaskUrl(serviceUrl ?? ""));
        ws.Open();
    }
}

using System.Globalization;
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Sockets;

namespace Laneweaver.GameService.Lobby;

/// <summary>Rooms and quick matches. It announces itself once the server has pushed the player's id, and keeps what is pushed.</summary>
public sealed class LobbyService : WebSocketServiceBase, IIdentity
{
    private const string TOKEN_KEY = "gameservice.token";
    private const string MESSAGE_KEY = "message";
    private const string INIT = "init";

    /// <summary>Keeps the token under a second key, so that two copies of the game can be two players.</summary>
    public bool separateEditorToken;

    /// <summary>Announce with a request for a quick match.</summary>
    public bool autoQuickMatch;

    private readonly List<ILobbyServiceHandler> lobbyHandlers = [];

    private int userId;
    private GameStateDescription? lobbyState;
    private bool wasConnected;
    private bool isAnnouncementDue;

    /// <summary>Raised for each new state, and with null when the connection closes.</summary>
    public static event Action<GameStateDescription?>? OnGameStateChanged;

    public event Action<MsgCreateBattle>? OnBattleFound;

    public object? RemotePlayers { get; set; }

    public int Id => userId;

    public string Session => Preferences.GetProtected(TokenKey) ?? "";

    public override string Token => base.Token ?? Session;

    public List<LobbyDescription>? Rooms => lobbyState?.rooms;

    public LobbyDescription? CurrentRoom => lobbyState?.room;

    public GameDescription? CurrentGame => lobbyState?.game;

    public bool IsInRoom => CurrentRoom is not null;

    public bool IsMaster => CurrentRoom?.master == userId;

    public bool IsInRoomAndNotMaster => IsInRoom && !IsMaster;

    public bool IsMasterOrNotInRoom => !IsInRoomAndNotMaster;

    private string TokenKey => separateEditorToken ? TOKEN_KEY + ".editor" : TOKEN_KEY;

    public static Dictionary<string, object?> CreateSettings(LobbyGameState state) => new() { ["state"] = state };

    public void CreateRoom() => SendNamed("room_create");

    public void JoinRoom(string room) => Send(new MsgJoinRoom(room).Json());

    public void LeaveRoom() => SendNamed("room_leave");

    public void GameStart() => SendNamed("game_start");

    public void GameStop() => SendNamed("game_finish");

    /// <inheritdoc cref="SendMap"/>
    public void GameSettings(Dictionary<string, object?> map) => SendMap("game_settings", map);

    /// <inheritdoc cref="SendMap"/>
    public void PlayerConfig(Dictionary<string, object?> map) => SendMap("player_config", map);

    /// <param name="state">A <see cref="LobbyPlayerState"/>.</param>
    public void PlayerState(int state) => Send(StoredJson.Write(new { message = "player_state", state }));

    public override void AddHandler(object obj)
    {
        base.AddHandler(obj);
        if (obj is ILobbyServiceHandler handler)
            lobbyHandlers.Add(handler);
    }

    public override void RemoveHandler(object obj)
    {
        base.RemoveHandler(obj);
        if (obj is ILobbyServiceHandler handler)
            lobbyHandlers.Remove(handler);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (wasConnected != IsConnected)
        {
            isAnnouncementDue = wasConnected = IsConnected;
            if (!wasConnected)
                ChangeState(null);
        }

        if (isAnnouncementDue && userId > 0)
            Announce();
    }

    protected override void OnDisconnect() => userId = 0;

    /// <summary>Pushes carry no name of their own, so they are told apart by what their text contains.</summary>
    protected override bool OnWebSocketMessage(string text)
    {
        if (base.OnWebSocketMessage(text))
            return true;

        if (text.Contains("battleId"))
            ReadBattle(text);
        else if (text.Contains("\"game_state\""))
            ReadState(text);
        else if (text.Contains("\"auth\"") || text.Contains("\"enter\""))
            ReadAuthentication(text);
        else
            Log.Error(Secrets.MaskJson(text));
        return true;
    }

    private void SendNamed(string name) => Send(new MsgBase { message = name }.Json());

    /// <summary>The message's name is added to the caller's own map.</summary>
    /// <exception cref="ArgumentException">The map already has a "message" entry.</exception>
    private void SendMap(string name, Dictionary<string, object?> map)
    {
        map.Add(MESSAGE_KEY, name);
        Send(StoredJson.Write(map));
    }

    private void Announce()
    {
        isAnnouncementDue = false;
        var announcement = autoQuickMatch ? new MatchRequest { modes = ["1x1"], quick = true } : new MsgBase();
        announcement.message = INIT;

        // One that the last connection never got to send serves for this one.
        if (!IsQueued(announcement.Json()))
            Send(announcement.Json());
    }

    private void ReadBattle(string text)
    {
        var battle = ServiceJson.Parse<MsgCreateBattle>(text);
        OnBattleFound?.Invoke(battle);
    }

    private void ReadState(string text)
    {
        if (ServiceJson.Parse<MsgGameState>(text).game_state is { } state)
            ChangeState(state);
    }

    private void ReadAuthentication(string text)
    {
        var members = ServiceJson.Parse<Dictionary<string, string?>>(text);
        if (members.GetValueOrDefault("id") is { } id)
            userId = int.Parse(id, CultureInfo.InvariantCulture);
        if (members.GetValueOrDefault("token") is { } token)
            Preferences.SetProtected(TokenKey, token);
    }

    private void ChangeState(GameStateDescription? state)
    {
        lobbyState = state;
        OnGameStateChanged?.Invoke(state);
        for (int i = 0; i < lobbyHandlers.Count; i++)
        {
            var handler = lobbyHandlers[i];
            handler.OnLobbyStateUpdate();
            if (lobbyHandlers.ElementAtOrDefault(i) != handler)
                Log.Warning("A lobby handler left the list while it heard of the new state.");
        }
    }
}

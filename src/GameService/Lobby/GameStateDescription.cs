using Newtonsoft.Json;

namespace Laneweaver.GameService.Lobby;

public enum LobbyGameState
{
    Completed = -1,
    NotCreated,
    Created,
    Starting,
    InProgress,
}

public enum LobbyPlayerState
{
    WaitingForConnect,
    Loaded,
    Ready,
}

/// <summary>The lobby as the server last pushed it.</summary>
public sealed class GameStateDescription
{
    public GameDescription? game;

    /// <summary>The room that the player is in.</summary>
    public LobbyDescription? room;

    public List<LobbyDescription>? rooms;

    [JsonIgnore]
    public Dictionary<string, object?>? settings => game?.settings ?? room?.settings;
}

public class CommonDescription
{
    public int[]? players;
    public Dictionary<string, object?>? settings;
}

/// <summary>A room.</summary>
public sealed class LobbyDescription : CommonDescription
{
    public string? id;

    /// <summary>The master's user id.</summary>
    public int master;

    /// <summary>A user id for each slot; 0 or less is an empty slot.</summary>
    public int[]? slots;

    public Dictionary<int, object?>? player_configs;
}

public sealed class GameDescription : CommonDescription
{
    public string? gameUid;
    public LobbyGameState state;
}

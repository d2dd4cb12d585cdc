/*
 * Holds the data classes that lobby messages are written from and read into. Those derived from
 * MsgBase carry a message name and turn themselves into text with Json. LobbyService sends such
 * text, and parses MsgGameState and MsgCreateBattle from what the server pushes.
 */
using Laneweaver.Engine.Storage;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Lobby;

/// <summary>A message of the lobby protocol. Its name is written after the fields of the derived record.</summary>
public class MsgBase
{
    /// <summary>
    /// Json.NET counts members without an order as -1, so 1 puts the name behind them.
    /// </summary>
    [JsonProperty(Order = 1)]
    public string? message;

    /// <summary>
    /// LobbyService compares this text with the queued ones to avoid announcing twice, so equal
    /// messages must give equal text.
    /// </summary>
    public string Json() => StoredJson.Write(this);

    public override string ToString() => Json();
}

public sealed class MatchRequest : MsgBase
{
    public string[]? modes;
    public string? app_name;
    public bool quick;
    public string? data;
}

public sealed class MsgJoinRoom : MsgBase
{
    public string? room;

    public MsgJoinRoom(string room) => (this.room, message) = (room, "room_join");
}

public sealed class MsgGenericMessage : MsgBase
{
    public Dictionary<string, object?>? data;
}

public sealed class MsgGameState : MsgBase
{
    public GameStateDescription? game_state;
}

public sealed class MsgSpawn : MsgBase
{
    public string? resource;
    public int object_id;

    public MsgSpawn(string resource, int object_id) => (this.resource, this.object_id, message) = (resource, object_id, "rt/spawn");
}

/// <summary>
/// LobbyService knows this push by the text battleId, which it looks for before game_state.
/// </summary>
public sealed class MsgCreateBattle
{
    public string? battleId;
    public string? map;
    public string? battleUrl;
    public List<BattlePlayerData>? players;
}

public sealed class BattlePlayerData
{
    public string? accountId;
    public List<int>? squad;
    public int teamId;
}

public sealed class MsgUnitSpawn
{
    public string? resource;
    public int owner;
}

namespace Laneweaver.GameService.Lobby;

public sealed class LobbyPlayer
{
    private const int BOT_ID_OFFSET = 8;
    private const int IDS_PER_SLOT = 16;

    /// <summary>A local player's input index, a bot's number, or a remote player's slot.</summary>
    public int control;

    public bool remote;
    public bool ai;

    /// <summary>The slot in the room.</summary>
    public int roomIndex;

    public string? name;
    public Dictionary<string, string> meta = [];

    public int UniqueId => control + (ai ? BOT_ID_OFFSET : 0) + IDS_PER_SLOT * roomIndex;

    /// <summary>No value removes the key.</summary>
    public void UpdateProp(string key, string? value)
    {
        if (value is null)
            meta.Remove(key);
        else
            meta[key] = value;
    }
}

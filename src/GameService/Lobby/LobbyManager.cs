/*
 * Keeps one list of local humans followed by bots, and answers Players from that list or, while
 * the lobby service has a current room, from the room's slots. Humans come and go through the
 * input manager's events, subscribed to on the first frame and released on destruction, and bots
 * through AddBot and RemoveBot. Changes to the local list raise OnPlayersListChanged; a change of
 * room raises nothing here.
 */
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Input;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Lobby;

/// <summary>The players of a match: those at this machine and their bots, or in a room, everyone in it.</summary>
public sealed class LobbyManager : Component
{
    /// <summary>On a phone the one player joins without pressing anything.</summary>
    public bool androidSoloMode = true;

    public int maxPlayers = 8;

    /// <summary>The local players, and then the bots.</summary>
    private readonly List<LobbyPlayer> players = [];

    private PlayerInputManager? inputManager;

    public static event Action? OnPlayersListChanged;

    public static LobbyManager? instance { get; private set; }

    public int MaxPlayers => maxPlayers;

    public bool SoloMode => androidSoloMode && Application.Platform.Kind == PlatformKind.Android;

    /// <summary>
    /// In a room the list is built anew on each read, so remote players are new objects every time
    /// and anything set on them is lost.
    /// </summary>
    public IReadOnlyList<LobbyPlayer> Players =>
        RestServiceBase.Get<LobbyService>() is { CurrentRoom: { } room } lobby ? PlayersOf(room, lobby.Id) : players;

    public void AddBot()
    {
        if (players.Count >= maxPlayers)
            return;

        // Takes the lowest number no bot holds: with bots 0 and 2 present, the new one gets 1 and
        // the name Bot2.
        int number = Enumerable.InfiniteSequence(0, 1).First(candidate => FindBot(candidate) is null);
        players.Add(new LobbyPlayer { ai = true, control = number, name = $"Bot{number + 1}" });
        OnPlayersListChanged?.Invoke();
    }

    public void RemoveBot(int number)
    {
        if (FindBot(number) is not { } bot)
            return;

        players.Remove(bot);
        OnPlayersListChanged?.Invoke();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        inputManager = PlayerInputManager.Instance;
        inputManager?.PlayerJoined += OnPlayerJoined;
        inputManager?.PlayerLeft += OnPlayerLeft;
        // The handlers are attached before this, so a join raised by adding the PlayerInput is not
        // missed.
        if (SoloMode)
            SceneObject.NewChild("Player").Add<PlayerInput>();
    }

    protected override void OnDestroy()
    {
        inputManager?.PlayerJoined -= OnPlayerJoined;
        inputManager?.PlayerLeft -= OnPlayerLeft;
    }

    private static bool IsLocalHuman(LobbyPlayer player) => player is { ai: false, remote: false };

    private LobbyPlayer? FindBot(int number) => players.Find(player => player is { ai: true, remote: false } && player.control == number);

    private void OnPlayerJoined(PlayerInput input)
    {
        var player = new LobbyPlayer { control = input.PlayerIndex, name = $"Player{input.PlayerIndex + 1}" };
        // Goes in after the last human and before the bots; with no human, FindLastIndex gives -1
        // and the index is 0.
        players.Insert(players.FindLastIndex(IsLocalHuman) + 1, player);
        // Over the limit the last entry goes: a bot if there is one, otherwise the newcomer. With
        // 2 humans and 6 bots of 8, the new human lands at index 2 and the last bot is dropped.
        if (players.Count > maxPlayers)
            players.RemoveAt(players.Count - 1);
        OnPlayersListChanged?.Invoke();
    }

    private void OnPlayerLeft(PlayerInput input)
    {
        players.RemoveAll(player => IsLocalHuman(player) && player.control == input.PlayerIndex);
        OnPlayersListChanged?.Invoke();
    }

    private List<LobbyPlayer> PlayersOf(LobbyDescription room, int ownId)
    {
        var seated = new List<LobbyPlayer>();
        // Slots are numbered before the empty ones are filtered out, so ids 0, 7, 9 give slots 1
        // and 2.
        foreach (var (slot, userId) in (room.slots ?? []).Index().Where(seat => seat.Item > 0))
        {
            // Only the first local entry takes the player's own seat; other local players and bots
            // do not appear in a room.
            var player = userId == ownId ? players.FirstOrDefault() : new LobbyPlayer { remote = true, control = slot };
            if (player is null)
            {
                Log.Error($"Lobby Player #{userId} not created for slot {slot}");
                continue;
            }

            // For the own player this changes the entry in the local list, and with it UniqueId:
            // slot 2 adds 32.
            player.roomIndex = slot;
            seated.Add(player);
        }

        return seated;
    }
}

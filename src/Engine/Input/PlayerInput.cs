namespace Laneweaver.Engine.Input;

/// <summary>A local player. One who is not paired with a device plays with whichever was used last.</summary>
public sealed class PlayerInput : Component
{
    private static readonly List<PlayerInput> Players = [];

    /// <summary>The enabled players, in the order they joined.</summary>
    public static IReadOnlyList<PlayerInput> All => Players;

    /// <summary>The lowest number, from 0, that no other player had when this one joined.</summary>
    public int PlayerIndex { get; private set; }

    public InputDevice? PairedDevice { get; init; }

    public string CurrentControlScheme => (PairedDevice ?? Devices.LastUsed).Scheme;

    protected internal override void OnEnable()
    {
        PlayerIndex = Enumerable.Range(0, Players.Count + 1).First(index => Players.TrueForAll(other => other.PlayerIndex != index));
        Players.Add(this);
        PlayerInputManager.Instance?.NotifyJoined(this);
    }

    protected internal override void OnDisable()
    {
        Players.Remove(this);
        PlayerInputManager.Instance?.NotifyLeft(this);
    }
}

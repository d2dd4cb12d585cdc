/*
 * Pairs each joining player with the keyboard or gamepad whose button press reached it through
 * Devices.AnyButtonPressed. The PlayerInput it creates reports its own enabling and disabling back
 * through Instance, and that raises the joined and left events. Each frame, players whose paired
 * device is disconnected are destroyed.
 */
namespace Laneweaver.Engine.Input;

/// <summary>Local multiplayer: a button on an unclaimed keyboard or gamepad joins a player, and unplugging it drops them.</summary>
public sealed class PlayerInputManager : Component
{
    public bool joiningEnabled = true;

    public event Action<PlayerInput>? PlayerJoined;

    public event Action<PlayerInput>? PlayerLeft;

    public static PlayerInputManager? Instance { get; private set; }

    public PlayerInput Join(InputDevice device) => SceneObject.NewChild("Player").Add(new PlayerInput { PairedDevice = device });

    internal void NotifyJoined(PlayerInput player) => PlayerJoined?.Invoke(player);

    internal void NotifyLeft(PlayerInput player) => PlayerLeft?.Invoke(player);

    protected internal override void OnEnable()
    {
        Instance = this;
        Devices.AnyButtonPressed += JoinIfUnclaimed;
    }

    protected internal override void OnFrame()
    {
        for (int i = 0; i < PlayerInput.All.Count; i++)
        {
            // A player with no paired device fails this pattern and stays.
            if (PlayerInput.All[i].PairedDevice is { IsConnected: false })
                PlayerInput.All[i].SceneObject.Destroy();
        }
    }

    protected internal override void OnDisable()
    {
        Devices.AnyButtonPressed -= JoinIfUnclaimed;
        // A manager enabled later has taken over Instance and must keep it.
        if (Instance == this)
            Instance = null;
    }

    private void JoinIfUnclaimed(InputDevice device)
    {
        // A mouse click or touch joins nobody, and an unpaired player claims no device.
        if (joiningEnabled && device is Keyboard or Gamepad && PlayerInput.All.All(player => player.PairedDevice != device))
            Join(device);
    }
}

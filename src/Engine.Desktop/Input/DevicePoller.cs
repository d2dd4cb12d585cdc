/*
 * Hands the engine's keyboard, mouse and each gamepad port to their pollers, which are created
 * once and kept because they remember state from one poll to the next.
 */
using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.Desktop.Input;

/// <summary>Copies the state of the real devices into the engine's.</summary>
internal sealed class DevicePoller
{
    private readonly KeyboardPoller keyboard = new();
    private readonly MousePoller mouse = new();
    private readonly GamepadReader gamepads = new(new GamepadPoller());

    public void Poll(Vector2Int displaySize)
    {
        keyboard.Poll(Devices.Keyboard);
        mouse.Poll(Devices.Mouse, displaySize);
        for (int port = 0; port < Devices.Gamepads.Length; port++)
            gamepads.Poll(Devices.Gamepads[port], port);
    }
}

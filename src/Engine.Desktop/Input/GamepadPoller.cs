using Laneweaver.Engine.Input;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Input;

internal static class GamepadPoller
{
    private static readonly (GamepadControl Control, GamepadButton Button)[] Buttons =
    [
        (GamepadControl.South, GamepadButton.RightFaceDown),
        (GamepadControl.East, GamepadButton.RightFaceRight),
        (GamepadControl.West, GamepadButton.RightFaceLeft),
        (GamepadControl.North, GamepadButton.RightFaceUp),
        (GamepadControl.DpadLeft, GamepadButton.LeftFaceLeft),
        (GamepadControl.DpadRight, GamepadButton.LeftFaceRight),
        (GamepadControl.DpadUp, GamepadButton.LeftFaceUp),
        (GamepadControl.DpadDown, GamepadButton.LeftFaceDown),
        (GamepadControl.LeftShoulder, GamepadButton.LeftTrigger1),
        (GamepadControl.RightShoulder, GamepadButton.RightTrigger1),
        (GamepadControl.Select, GamepadButton.MiddleLeft),
        (GamepadControl.Start, GamepadButton.MiddleRight),
    ];

    public static void Poll(Gamepad gamepad, int port)
    {
        gamepad.IsConnected = Raylib.IsGamepadAvailable(port);
        if (!gamepad.IsConnected)
            return;

        foreach (var (control, button) in Buttons)
            gamepad.Set(control, Raylib.IsGamepadButtonDown(port, button) ? 1f : 0f);

        gamepad.SetStick(new Vector2(
            Raylib.GetGamepadAxisMovement(port, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(port, GamepadAxis.LeftY)));
        gamepad.Set(GamepadControl.LeftTrigger, Pull(port, GamepadAxis.LeftTrigger));
        gamepad.Set(GamepadControl.RightTrigger, Pull(port, GamepadAxis.RightTrigger));
    }

    /// <summary>A trigger rests at -1. Exactly 0 is a device without that axis, which must not read as half pulled.</summary>
    private static float Pull(int port, GamepadAxis trigger) =>
        Raylib.GetGamepadAxisMovement(port, trigger) is not 0 and var axis ? (axis + 1) / 2 : 0;
}

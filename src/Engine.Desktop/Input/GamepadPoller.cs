using System.Runtime.InteropServices;
using Laneweaver.Engine.Input;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Input;

/// <summary>
/// The pads as the window library gives them. It reads only pads that its mapping table lists; for the others its own joystick
/// calls, which it does not export, give the raw axes, buttons and hats (<see cref="HiddenSymbols"/>). Where those cannot be
/// found, every pad is taken as mapped, as the library itself takes them.
/// </summary>
internal sealed unsafe class GamepadPoller : IGamepadSource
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

    private delegate* unmanaged<int, int> isMapped;
    private delegate* unmanaged<int, int*, float*> axesOf;
    private delegate* unmanaged<int, int*, byte*> buttonsOf;
    private delegate* unmanaged<int, int*, byte*> hatsOf;
    private delegate* unmanaged<int, sbyte*> identityOf;
    private bool hasLooked;
    private bool hasSaidBlind;

    public bool IsPresent(int port) => Raylib.IsGamepadAvailable(port);

    public string Describe(int port)
    {
        string name = $"'{Marshal.PtrToStringUTF8((nint)Raylib.GetGamepadName(port))}'";
        return identityOf is not null && identityOf(port) is var identity && identity is not null
            ? $"{name} ({Marshal.PtrToStringUTF8((nint)identity)})"
            : name;
    }

    public bool TryReadMapped(int port, Gamepad gamepad)
    {
        LookForRawCalls();
        if (isMapped is null)
            SayOnceThatUnmappedPadsAreSilent();
        else if (isMapped(port) == 0)
            return false;

        foreach (var (control, button) in Buttons)
            gamepad.Set(control, Raylib.IsGamepadButtonDown(port, button) ? 1f : 0f);

        gamepad.SetStick(new Vector2(
            Raylib.GetGamepadAxisMovement(port, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(port, GamepadAxis.LeftY)));
        gamepad.Set(GamepadControl.LeftTrigger, Pull(port, GamepadAxis.LeftTrigger));
        gamepad.Set(GamepadControl.RightTrigger, Pull(port, GamepadAxis.RightTrigger));
        return true;
    }

    public bool TryReadRaw(int port, out RawPadState raw)
    {
        raw = default;
        if (axesOf is null)
            return false;

        int axes = 0, buttons = 0, hats = 0;
        float* axisValues = axesOf(port, &axes);
        byte* buttonValues = buttonsOf(port, &buttons);
        byte* hatValues = hatsOf(port, &hats);
        raw = new RawPadState(Span(axisValues, axes), Span(buttonValues, buttons), Span(hatValues, hats));
        return true;
    }

    /// <summary>Only once a pad is there: reading the library's symbols costs a few tens of milliseconds.</summary>
    private void LookForRawCalls()
    {
        if (hasLooked)
            return;

        hasLooked = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, searchPath: null, out nint library))
            return;

        var found = HiddenSymbols.Find(library, "IsGamepadAvailable",
            "glfwJoystickIsGamepad", "glfwGetJoystickAxes", "glfwGetJoystickButtons", "glfwGetJoystickHats", "glfwGetJoystickGUID");
        if (found is null)
            return;

        isMapped = (delegate* unmanaged<int, int>)found[0];
        axesOf = (delegate* unmanaged<int, int*, float*>)found[1];
        buttonsOf = (delegate* unmanaged<int, int*, byte*>)found[2];
        hatsOf = (delegate* unmanaged<int, int*, byte*>)found[3];
        identityOf = (delegate* unmanaged<int, sbyte*>)found[4];
    }

    /// <summary>Without the raw calls a pad that the table does not list cannot be told apart, and stays connected but dead.</summary>
    private void SayOnceThatUnmappedPadsAreSilent()
    {
        if (hasSaidBlind)
            return;

        hasSaidBlind = true;
        Log.Info("This build of the window library hides the raw state of its pads, so a pad that its mapping table does not "
            + "list does nothing.");
    }

    private static ReadOnlySpan<T> Span<T>(T* values, int count) where T : unmanaged =>
        values is null || count <= 0 ? [] : new ReadOnlySpan<T>(values, count);

    /// <summary>A trigger rests at -1. Exactly 0 is a device without that axis, which must not read as half pulled.</summary>
    private static float Pull(int port, GamepadAxis trigger) =>
        Raylib.GetGamepadAxisMovement(port, trigger) is not 0 and var axis ? (axis + 1) / 2 : 0;
}

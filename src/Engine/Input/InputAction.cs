namespace Laneweaver.Engine.Input;

/// <summary>Something the player can do, and the controls that do it. With negative controls it is an axis from -1 to 1.</summary>
[Registered]
public sealed class InputAction : Asset
{
    /// <summary>An action without a set is always enabled.</summary>
    public InputActionSet? set;

    public Key[] keys = [];
    public Key[] negativeKeys = [];
    public GamepadControl[] gamepad = [];
    public GamepadControl[] negativeGamepad = [];

    public bool IsEnabled => set?.IsEnabled ?? true;

    public float Value => IsEnabled ? Strongest(keys, gamepad) - Strongest(negativeKeys, negativeGamepad) : 0;

    /// <summary>A key pressed as part of a shortcut (<see cref="Keyboard.IsShortcutHeld"/>) presses no action.</summary>
    public bool WasPressedThisFrame
    {
        get
        {
            bool wasPressed = !Devices.Keyboard.IsShortcutHeld && WasPressed(Devices.Keyboard, keys);
            foreach (var pad in Devices.Gamepads)
                wasPressed |= WasPressed(pad, gamepad);
            return wasPressed && IsEnabled;
        }
    }

    /// <summary>Hides this frame's press from every action that shares its controls, so that one press does one thing.</summary>
    public void Consume()
    {
        foreach (var key in keys)
            Devices.Keyboard.Consume(key);

        foreach (var pad in Devices.Gamepads)
        {
            foreach (var control in gamepad)
                pad.Consume(control);
        }
    }

    private static float Strongest(Key[] keys, GamepadControl[] controls)
    {
        float value = Strongest(Devices.Keyboard, keys);
        foreach (var pad in Devices.Gamepads)
            value = MathF.Max(value, Strongest(pad, controls));
        return value;
    }

    private static float Strongest<T>(InputDevice<T> device, T[] controls) where T : struct, Enum
    {
        float value = 0;
        foreach (var control in controls)
            value = MathF.Max(value, device.Value(control));
        return value;
    }

    private static bool WasPressed<T>(InputDevice<T> device, T[] controls) where T : struct, Enum
    {
        foreach (var control in controls)
        {
            if (device.WasPressed(control))
                return true;
        }

        return false;
    }
}

/// <summary>Switches a group of actions on and off together. It starts off.</summary>
[Registered]
public sealed class InputActionSet : Asset
{
    public bool IsEnabled { get; set; }
}

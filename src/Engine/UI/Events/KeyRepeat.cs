using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <summary>A key, and the gamepad controls that mean the same, firing when pressed and then again and again while held.</summary>
internal sealed class KeyRepeat(Key key, params GamepadControl[] controls)
{
    private const float DELAY_SECONDS = 0.4f;
    private const float INTERVAL_SECONDS = 0.08f;

    private float nextAt = float.PositiveInfinity;

    /// <summary>Call once a frame. A key that was already down, as steering is at a crash, does not fire.</summary>
    public bool Fires()
    {
        bool wasPressed = Devices.Keyboard.WasPressed(key), isDown = Devices.Keyboard.IsDown(key);
        foreach (var pad in Devices.Gamepads)
        {
            foreach (var control in controls)
            {
                wasPressed |= pad.WasPressed(control);
                isDown |= pad.IsDown(control);
            }
        }

        if (!wasPressed && !isDown)
            Cancel();
        if (!wasPressed && Time.RealSinceStart < nextAt)
            return false;

        nextAt = Time.RealSinceStart + (wasPressed ? DELAY_SECONDS : INTERVAL_SECONDS);
        return true;
    }

    /// <summary>Stops repeating until the next press.</summary>
    public void Cancel() => nextAt = float.PositiveInfinity;
}

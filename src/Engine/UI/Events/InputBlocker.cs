using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <summary>While one is enabled the UI takes no input, and no key or gamepad button counts as pressed.</summary>
public sealed class InputBlocker : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadControl[] GamepadControls = Enum.GetValues<GamepadControl>();

    private static int enabledCount;

    public static bool IsBlocking => enabledCount > 0;

    /// <summary>Uses up every key and gamepad press of this frame.</summary>
    public static void SwallowPresses()
    {
        foreach (var key in Keys)
            Devices.Keyboard.Consume(key);

        foreach (var pad in Devices.Gamepads)
        {
            foreach (var control in GamepadControls)
                pad.Consume(control);
        }
    }

    protected internal override void OnEnable() => enabledCount++;

    protected internal override void OnDisable() => enabledCount--;
}

namespace Laneweaver.Engine.Input;

/// <summary>
/// What a pad reports before anything knows its make: axes from -1 to 1 with +y down, as the system numbers them, buttons
/// that are held when non-zero, and hats as sets of the direction bits.
/// </summary>
public readonly ref struct RawPadState(ReadOnlySpan<float> axes, ReadOnlySpan<byte> buttons, ReadOnlySpan<byte> hats)
{
    public ReadOnlySpan<float> Axes { get; } = axes;

    public ReadOnlySpan<byte> Buttons { get; } = buttons;

    public ReadOnlySpan<byte> Hats { get; } = hats;
}

/// <summary>
/// Drives a pad that no mapping knows from its raw state, in the layout that most pads share: the first two axes are the left
/// stick, the first four buttons the face buttons from the bottom one round, the next two the shoulders, and the first hat the
/// d-pad. Triggers, Select and Start differ too much between such pads to guess; the keyboard still pauses.
/// </summary>
public static class RawPadLayout
{
    public const byte HAT_UP = 1, HAT_RIGHT = 2, HAT_DOWN = 4, HAT_LEFT = 8;

    private static readonly GamepadControl[] ButtonOrder =
    [
        GamepadControl.South, GamepadControl.East, GamepadControl.West, GamepadControl.North,
        GamepadControl.LeftShoulder, GamepadControl.RightShoulder,
    ];

    private static readonly (GamepadControl Control, byte Bit)[] HatDirections =
    [
        (GamepadControl.DpadUp, HAT_UP), (GamepadControl.DpadRight, HAT_RIGHT),
        (GamepadControl.DpadDown, HAT_DOWN), (GamepadControl.DpadLeft, HAT_LEFT),
    ];

    public static void Apply(RawPadState raw, Gamepad pad)
    {
        pad.SetStick(new Vector2(AxisOrRest(raw.Axes, 0), -AxisOrRest(raw.Axes, 1)));

        for (int i = 0; i < ButtonOrder.Length; i++)
            pad.Set(ButtonOrder[i], i < raw.Buttons.Length && raw.Buttons[i] != 0);

        byte hat = raw.Hats.IsEmpty ? (byte)0 : raw.Hats[0];
        foreach (var (control, bit) in HatDirections)
            pad.Set(control, (hat & bit) != 0);
    }

    /// <summary>A pad without that axis rests; a value out of range, or not a number, is taken as far as the axis goes.</summary>
    private static float AxisOrRest(ReadOnlySpan<float> axes, int index) =>
        index < axes.Length && !float.IsNaN(axes[index]) ? Math.Clamp(axes[index], -1, 1) : 0;
}

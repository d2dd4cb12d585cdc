namespace Laneweaver.Engine.Input;

/// <summary>The input devices. They always exist; <see cref="InputDevice.IsConnected"/> tells which are there.</summary>
public static class Devices
{
    private const int GAMEPAD_PORTS = 4;

    private static readonly Gamepad[] Ports = [.. Enumerable.Range(0, GAMEPAD_PORTS).Select(_ => new Gamepad())];

    /// <summary>Raised, before any step of the frame, for each device on which a button went down.</summary>
    public static event Action<InputDevice>? AnyButtonPressed;

    public static Keyboard Keyboard { get; } = new() { IsConnected = true };

    public static Mouse Mouse { get; } = new() { IsConnected = true };

    public static Touchscreen Touchscreen { get; } = new();

    public static ReadOnlySpan<Gamepad> Gamepads => Ports;

    /// <summary>The device on which a button was last pressed.</summary>
    public static InputDevice LastUsed { get; private set; } = Keyboard;

    private static InputDevice[] All { get; } = [Keyboard, Mouse, Touchscreen, .. Ports];

    internal static void BeginFrame()
    {
        foreach (var device in All)
            device.BeginFrame();
    }

    internal static void RaiseEvents()
    {
        foreach (var device in All)
        {
            if (!device.WasAnyPressed)
                continue;

            LastUsed = device;
            Guard.Run(device, static pressed => AnyButtonPressed?.Invoke(pressed));
        }
    }
}

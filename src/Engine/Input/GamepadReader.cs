namespace Laneweaver.Engine.Input;

/// <summary>Where a host reads its pads: the window library's mapped state, and the raw state underneath it.</summary>
public interface IGamepadSource
{
    bool IsPresent(int port);

    /// <summary>The pad's name and identity, for the log.</summary>
    string Describe(int port);

    /// <summary>Reads a pad that the library has a mapping for into <paramref name="pad"/>; false, reading nothing, for one it has none for.</summary>
    bool TryReadMapped(int port, Gamepad pad);

    /// <summary>False where the library does not give the raw state.</summary>
    bool TryReadRaw(int port, out RawPadState raw);
}

/// <summary>
/// Reads each port's pad through its mapping where the library has one, and otherwise from its raw state in the common
/// layout (<see cref="RawPadLayout"/>): a pad of a make that no table lists would else be connected but dead. The log says once
/// for each plugging in which pad was taken and how.
/// </summary>
public sealed class GamepadReader(IGamepadSource source)
{
    private enum Reading
    {
        None,
        Mapped,
        Raw,
        Unreadable,
    }

    private readonly Reading[] reported = new Reading[Devices.Gamepads.Length];

    public void Poll(Gamepad pad, int port)
    {
        pad.IsConnected = source.IsPresent(port);
        var reading = pad.IsConnected ? Read(pad, port) : Reading.None;
        if (reading == reported[port])
            return;

        reported[port] = reading;
        Report(port, reading);
    }

    private Reading Read(Gamepad pad, int port)
    {
        if (source.TryReadMapped(port, pad))
            return Reading.Mapped;
        if (!source.TryReadRaw(port, out var raw))
            return Reading.Unreadable;

        RawPadLayout.Apply(raw, pad);
        return Reading.Raw;
    }

    private void Report(int port, Reading reading)
    {
        switch (reading)
        {
            case Reading.Mapped:
                Log.Info($"Gamepad {port}: {source.Describe(port)}, read through its mapping.");
                break;
            case Reading.Raw:
                Log.Info($"Gamepad {port}: {source.Describe(port)} has no mapping, so its first two axes, first buttons and hat are "
                    + "read as a common pad's.");
                break;
            case Reading.Unreadable:
                Log.Warning($"Gamepad {port}: {source.Describe(port)} has no mapping, and this system does not give its raw state; "
                    + "it does nothing.");
                break;
        }
    }
}

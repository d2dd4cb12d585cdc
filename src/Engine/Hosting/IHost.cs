namespace Laneweaver.Engine.Hosting;

/// <summary>Everything that the loop takes from the outside world. The window and the headless host both provide it.</summary>
public interface IHost
{
    TimeProvider Clock { get; }

    int Seed { get; }

    AppFolders Folders { get; }

    IDisplay Display { get; }

    IPlatform Platform { get; }

    Guid NewGuid();

    /// <summary>Where a connection to that address really goes, or null when it is refused. Only tests need to divert one.</summary>
    Uri? Route(Uri address) => address;

    /// <summary>Blocks until the work has ended, or for that long by this host's clock. Only quitting blocks the main thread.</summary>
    void WaitFor(Task work, TimeSpan limit);

    /// <summary>Writes the present state of the devices into <see cref="Input.Devices"/>.</summary>
    void PollInput();

    /// <summary>Draws the finished frame.</summary>
    void Present();
}

namespace Laneweaver.Engine.Desktop;

/// <summary>How tools and tests bend the desktop host. The defaults are what a player gets.</summary>
public sealed record DesktopOptions
{
    /// <summary>Null for the platform's usual place.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();

    public bool IsHidden { get; init; }

    /// <summary>Writes to the devices in place of the real keyboard, mouse and gamepads.</summary>
    public Action? InputScript { get; init; }

    /// <summary>Runs while the finished picture can still be read back.</summary>
    public Action? BeforeSwap { get; init; }
}

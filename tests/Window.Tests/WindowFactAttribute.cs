// There is one display, and one window library in the process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Laneweaver.Window.Tests;

/// <summary>A test that opens a real window. It is skipped without an X display, except under CI, where it runs and fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool hasDisplay = OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!hasDisplay && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "Needs an X display: run the tests under xvfb-run.";
    }
}

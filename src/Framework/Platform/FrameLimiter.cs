namespace Laneweaver.Framework.Platform;

/// <summary>Replaces vertical sync by a fixed frame rate for as long as it exists.</summary>
public sealed class FrameLimiter : Component
{
    public int targetFrameRate = 60;

    private int prevFrameRate;
    private int prevVSyncCount;

    public void Set()
    {
        var display = Application.Display;
        (prevFrameRate, prevVSyncCount) = (display.TargetFrameRate, display.VSyncCount);
        (display.TargetFrameRate, display.VSyncCount) = (targetFrameRate, 0);
    }

    protected override void OnCreate() => Set();

    protected override void OnDestroy() =>
        (Application.Display.TargetFrameRate, Application.Display.VSyncCount) = (prevFrameRate, prevVSyncCount);
}

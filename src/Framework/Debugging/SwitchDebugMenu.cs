using Laneweaver.Engine.Input;
using Laneweaver.Framework.Annotations;

namespace Laneweaver.Framework.Debugging;

/// <summary>Shows and hides the debug window when fingers rest in several corners of the screen at once, or on a key.</summary>
public sealed class SwitchDebugMenu : Component
{
    public SceneObject? debugWindow;

    [Range(3, 4)]
    public int requiredCornersCount = 3;

    /// <summary>A corner's share of the screen's width and height.</summary>
    [Range(0.05f, 0.25f)]
    public float cornerZoneSize = 0.15f;

    /// <summary>The way in without a touch screen.</summary>
    public InputAction? toggleAction;

    public void ToggleDebugWindow()
    {
        if (!debugWindow.Exists())
            return;

        debugWindow.SetActive(!debugWindow.ActiveSelf);
        Application.Platform.Vibrate();
    }

    protected override void OnEnable() => Devices.Touchscreen.FingerDown += OnFingerDown;

    protected override void OnDisable() => Devices.Touchscreen.FingerDown -= OnFingerDown;

    protected override void OnFrame()
    {
        if (toggleAction is { WasPressedThisFrame: true })
            ToggleDebugWindow();
    }

    private void OnFingerDown(Touch landed)
    {
        var size = Application.Display.Size;
        var corners = Devices.Touchscreen.Touches
            .Select(touch => (X: SideOf(touch.Position.X, size.X), Y: SideOf(touch.Position.Y, size.Y)))
            .Where(sides => sides is (not 0, not 0));
        if (corners.Distinct().Count() >= requiredCornersCount)
            ToggleDebugWindow();
    }

    /// <summary>-1 near the low edge, 1 near the high edge, 0 in between.</summary>
    private int SideOf(float position, float extent)
    {
        float zone = cornerZoneSize * extent;
        if (position <= zone)
            return -1;

        return position >= extent - zone ? 1 : 0;
    }
}

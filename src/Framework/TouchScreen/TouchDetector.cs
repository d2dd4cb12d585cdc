using Laneweaver.Engine.Input;

namespace Laneweaver.Framework.TouchScreen;

/// <summary>Notes, when it is created, whether there is a touch screen.</summary>
public sealed class TouchDetector : Component
{
    /// <summary>For a platform that can gain or lose its touch screen to call; none of the present ones can.</summary>
    public static Action<bool>? OnTouchChanged { get; set; }

    public static bool IsTouch { get; set; }

    protected override void OnCreate() => IsTouch = Devices.Touchscreen.IsConnected;
}

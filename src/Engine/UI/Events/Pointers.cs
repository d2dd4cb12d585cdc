using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <summary>Feeds the mouse and the fingers to their trackers.</summary>
public static class Pointers
{
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();
    private static readonly PointerTracker Mouse = new();
    private static readonly Dictionary<int, PointerTracker> Fingers = [];

    /// <summary>False from a key press until the mouse stirs, so that a parked cursor does not light a second button.</summary>
    internal static bool IsInUse { get; private set; }

    /// <summary>The frontmost object that stops the pointer at a point of the display.</summary>
    public static SceneObject? HitTest(Vector2 point)
    {
        for (int i = LayoutPass.Graphics.Count - 1; i >= 0; i--)
        {
            if (LayoutPass.Graphics[i].IsHitBy(point))
                return LayoutPass.Graphics[i].SceneObject;
        }

        return null;
    }

    internal static void Update()
    {
        var lastUsed = Devices.LastUsed;
        IsInUse = lastUsed.WasAnyPressed ? lastUsed is not (Keyboard or Gamepad) : IsInUse || Devices.Mouse.HasMoved;
        UpdateMouse(Devices.Mouse);
        LiftFingers();
        for (int i = 0; i < Devices.Touchscreen.Touches.Count; i++)
            UpdateFinger(Devices.Touchscreen.Touches[i]);
        for (int i = 0; i < Devices.Touchscreen.Taps.Count; i++)
            Tap(Devices.Touchscreen.Taps[i]);
    }

    private static void UpdateMouse(Mouse mouse)
    {
        Mouse.MoveTo(mouse.Position);
        foreach (var button in Buttons)
        {
            if (mouse.WasPressed(button))
                Mouse.Press(button);
            if (!mouse.IsDown(button))
                Mouse.Release(button);
        }

        if (mouse.Scroll != Vector2.Zero)
            Mouse.Scroll(mouse.Scroll);
    }

    private static void UpdateFinger(Touch touch)
    {
        if (!Fingers.TryGetValue(touch.Finger, out var tracker))
            Fingers[touch.Finger] = tracker = new PointerTracker();

        tracker.MoveTo(touch.Position);
        tracker.Press(MouseButton.Left);
    }

    /// <summary>A finger that was down for less than a frame still clicks what it touched.</summary>
    private static void Tap(Touch touch)
    {
        var tracker = new PointerTracker();
        tracker.MoveTo(touch.Position);
        tracker.Press(MouseButton.Left);
        tracker.Release(MouseButton.Left);
        tracker.Leave();
    }

    private static void LiftFingers()
    {
        foreach (var (finger, tracker) in Fingers)
        {
            if (IsDown(finger))
                continue;

            tracker.Release(MouseButton.Left);
            tracker.Leave();
            Fingers.Remove(finger);
        }
    }

    private static bool IsDown(int finger) => Devices.Touchscreen.Touches.Any(touch => touch.Finger == finger);
}

using Laneweaver.Engine.Input;
using Raylib_cs;
using MouseButton = Laneweaver.Engine.Input.MouseButton;

namespace Laneweaver.Engine.Desktop.Input;

internal sealed class MousePoller
{
    private const uint SET_GESTURE_EVENT = 17;

    /// <summary>A gesture that no mouse can make.</summary>
    private const Gesture UNTOUCHED = Gesture.PinchIn;

    private bool isTrapSet;

    public void Poll(Mouse mouse, Vector2Int displaySize)
    {
        var fromTop = Raylib.GetMousePosition() * displaySize.X / Math.Max(1, Raylib.GetScreenWidth());
        mouse.Position = new Vector2(fromTop.X, displaySize.Y - fromTop.Y);
        mouse.Scroll = Raylib.GetMouseWheelMoveV();

        bool hasChanged = false;
        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
        {
            bool isDown = Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button);
            hasChanged |= isDown != mouse.IsDown(button);
            mouse.Set(button, isDown);
        }

        // Down and up again since the last frame is a press and a release within this one, which the pointers count as a
        // click. Holding the button down for a frame instead would hide a second tap that came in the next.
        if (TakeButtonActivity() && !hasChanged && !mouse.IsDown(MouseButton.Left))
        {
            mouse.Set(MouseButton.Left, isDown: true);
            mouse.Set(MouseButton.Left, isDown: false);
        }
    }

    /// <summary>
    /// The library reports only the buttons' last state, so a touchpad tap, down and up within one frame, would vanish. Every
    /// button event also resets its current gesture, though: plant one, and see next frame whether it is still there.
    /// </summary>
    private unsafe bool TakeButtonActivity()
    {
        bool wasSprung = isTrapSet && Raylib.GetGestureDetected() != UNTOUCHED;
        var plant = new AutomationEvent { Type = SET_GESTURE_EVENT };
        plant.Params[0] = (int)UNTOUCHED;
        Raylib.PlayAutomationEvent(plant);
        isTrapSet = Raylib.GetGestureDetected() == UNTOUCHED;
        return wasSprung;
    }
}

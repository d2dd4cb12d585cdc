using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <param name="Position">Pixels from the bottom left corner of the display.</param>
/// <param name="Time">Real seconds since the start.</param>
/// <param name="Button">A finger counts as the left button.</param>
/// <param name="Delta">Pixels moved in this frame.</param>
/// <param name="IsPrimaryHeld">Whether the left button, or the finger, is down.</param>
public readonly record struct PointerEvent(
    Vector2 Position, float Time, MouseButton Button = MouseButton.Left, Vector2 Delta = default, bool IsPrimaryHeld = false);

/// <summary>Gets what happens to its object's graphics, and to those below it that have no such handler nearer by.</summary>
public interface IPointerHandler;

/// <summary>Enter or the south button on a focused widget counts as a left click on it.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told wherever the pointer is when it lets go.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IScrollHandler
{
    /// <param name="notches">+y is away from the player.</param>
    void OnScroll(Vector2 notches);
}

/// <summary>Told when the keys or a gamepad move the focus to the widget beside it.</summary>
public interface IFocusHandler
{
    void OnFocusArrived();
}

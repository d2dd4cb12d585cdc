/*
 * Keeps the state of one pointer between frames: what it is over, which button is held, and which
 * objects took the press and the drag. MoveTo has to come before Press, Release and Scroll, since
 * they act on the hit and position it stored. Press picks the targets, later moves may turn the
 * press into a drag, and Release sends the up event and perhaps a click.
 */
using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <summary>Turns the moves and presses of the mouse, or of one finger, into events.</summary>
internal sealed class PointerTracker
{
    /// <summary>In canvas units. A press that moves less is still a click.</summary>
    private const float DRAG_THRESHOLD = 8;

    private readonly List<SceneObject> hovered = [];
    private SceneObject? hit;
    /// <summary>
    /// Cleared by LetGo, so an object gets one up event per press and can no longer be clicked
    /// after a drag took over.
    /// </summary>
    private SceneObject? pressed;
    private SceneObject? dragged;
    private MouseButton? heldButton;
    private Vector2 pressPosition;
    private Vector2 position;
    private Vector2 delta;
    private bool isDragging;

    private PointerEvent Event =>
        new(position, Time.RealSinceStart, heldButton ?? MouseButton.Left, delta, heldButton == MouseButton.Left);

    public void MoveTo(Vector2 point)
    {
        (delta, position) = (point - position, point);
        // While input is blocked nothing is hit, so hovering ends and a release clicks nothing.
        Hover(InputBlocker.IsBlocking ? null : Pointers.HitTest(point));
        if (dragged is not null && delta != Vector2.Zero)
            Drag();
    }

    /// <summary>
    /// Call it after Release: without a hit, the release would not click.
    /// </summary>
    public void Leave() => Hover(null);

    public void Press(MouseButton button)
    {
        // Only one button is followed at a time. A finger calls this in every frame it is down,
        // and only the first call counts.
        if (heldButton is not null)
            return;

        (heldButton, pressPosition, isDragging) = (button, position, false);
        pressed = Handlers.Nearest<IPointerHandler>(hit);
        dragged = button == MouseButton.Left ? Handlers.Nearest<IDragHandler>(hit) : null;
        Handlers.Send<IPointerDownHandler, PointerEvent>(pressed, Event, static (handler, data) => handler.OnPointerDown(data));
    }

    public void Release(MouseButton button)
    {
        if (heldButton != button)
            return;

        var release = Event with { IsPrimaryHeld = false };
        // Decided before LetGo clears the pressed object. The pointer must still be over the
        // object that took the press.
        var clicked = pressed == Handlers.Nearest<IPointerHandler>(hit) ? Handlers.Nearest<IPointerClickHandler>(pressed) : null;
        LetGo(release);
        (heldButton, dragged) = (null, null);
        if (!Handlers.HasClickedThisFrame)
            Handlers.Click(clicked, release);
    }

    public void Scroll(Vector2 notches) => Handlers.Send<IScrollHandler, Vector2>(
        Handlers.Nearest<IScrollHandler>(hit), notches, static (handler, data) => handler.OnScroll(data));

    private void LetGo(PointerEvent release)
    {
        Handlers.Send<IPointerUpHandler, PointerEvent>(pressed, release, static (handler, data) => handler.OnPointerUp(data));
        pressed = null;
    }

    private void Drag()
    {
        // Once set it stays set until the next press, even if the pointer returns. With
        // Canvas.Scale at 2 the threshold is 16 pixels; an object that took both press and drag
        // has none.
        isDragging |= dragged == pressed || Vector2.Distance(position, pressPosition) > DRAG_THRESHOLD * Canvas.Scale;
        if (!isDragging)
            return;

        // Dragging a list by one of its rows must not click that row.
        if (pressed != dragged)
            LetGo(Event);
        Handlers.Send<IDragHandler, PointerEvent>(dragged, Event, static (handler, data) => handler.OnDrag(data));
    }

    private void Hover(SceneObject? target)
    {
        if (target == hit)
            return;

        hit = target;
        // Backwards, because entries are removed on the way.
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            if (target?.Transform.IsWithin(hovered[i].Transform) ?? false)
                continue;

            Handlers.Send<IPointerExitHandler, PointerEvent>(
                hovered[i], Event, static (handler, data) => handler.OnPointerExit(data));
            hovered.RemoveAt(i);
        }

        // Stops at the first ancestor already hovered, so going from one child to its sibling does
        // not enter their parent again.
        for (var node = target; node is not null && !hovered.Contains(node); node = node.Transform.Parent?.SceneObject)
        {
            hovered.Add(node);
            Handlers.Send<IPointerEnterHandler, PointerEvent>(node, Event, static (handler, data) => handler.OnPointerEnter(data));
        }
    }
}

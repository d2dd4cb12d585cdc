/*
 * Turns one frame of key and gamepad input into focus changes and activations. Update offers the
 * keys to the focused widget, then steps the arrows, Tab, and Submit or Cancel, so a submit acts
 * on the widget that a move in the same frame has just reached. Arrows choose the neighbour with
 * the lowest Cost and Tab takes the list order of LayoutPass.Selectables; both end in GoTo. The
 * repeaters keep their timing between calls, so Update must run once a frame.
 */
using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <summary>
/// Moves the focus with the arrows, Tab, the pad and the stick; activates with Enter or south; cancels with Escape or east.
/// </summary>
internal static class Navigation
{
    /// <summary>How much worse a unit off to the side is than a unit ahead.</summary>
    private const float SIDEWAYS_COST = 3;

    /// <summary>Among widgets equally far ahead, prefers the one most in line.</summary>
    private const float MISALIGNMENT_COST = 0.1f;

    private static readonly InputAction Submit = new() { keys = [Key.Enter], gamepad = [GamepadControl.South] };
    private static readonly InputAction Cancel = new() { keys = [Key.Escape], gamepad = [GamepadControl.East] };
    private static readonly KeyRepeat Tab = new(Key.Tab);

    private static readonly (KeyRepeat Key, Vector2 Direction)[] Moves =
    [
        (new KeyRepeat(Key.Left, GamepadControl.DpadLeft, GamepadControl.StickLeft), -Vector2.UnitX),
        (new KeyRepeat(Key.Right, GamepadControl.DpadRight, GamepadControl.StickRight), Vector2.UnitX),
        (new KeyRepeat(Key.Up, GamepadControl.DpadUp, GamepadControl.StickUp), Vector2.UnitY),
        (new KeyRepeat(Key.Down, GamepadControl.DpadDown, GamepadControl.StickDown), -Vector2.UnitY),
    ];

    public static void Update()
    {
        Holder?.HandleKeys();
        foreach (var (key, direction) in Moves)
        {
            // A move that leads nowhere stops the repeat, so holding a key at an edge does nothing
            // more until it is pressed again.
            if (key.Fires() && !Move(direction))
                key.Cancel();
        }

        if (Tab.Fires())
            Cycle(Devices.Keyboard.IsDown(Key.Shift) ? -1 : 1);

        if (Submit.WasPressedThisFrame && Holder is { TakesSubmit: true } holder)
            Activate(holder, Submit);
        else if (Cancel.WasPressedThisFrame && Focus.Scope is { IsActiveAndEnabled: true, cancelButton: { } cancelButton })
            Activate(cancelButton, Cancel);
    }

    /// <summary>
    /// Checked on each read, because the widget in Focus.Current may have been hidden or disabled
    /// since it was set.
    /// </summary>
    private static Selectable? Holder => Focus.CanHold(Focus.Current) ? Focus.Current : null;

    private static void Activate(Selectable widget, InputAction press)
    {
        press.Consume();
        widget.Activate();
    }

    /// <summary>
    /// The holder may use up the move itself by returning true from TakeMove. With no holder, any
    /// direction lands on the first widget that can have the focus.
    /// </summary>
    private static bool Move(Vector2 direction) =>
        Holder is { } holder ? holder.TakeMove(direction) || GoTo(Neighbour(holder, direction)) : GoTo(Focus.FindFirst());

    private static void Cycle(int step)
    {
        var widgets = LayoutPass.Selectables.FindAll(Focus.CanHold);
        // Adding the count keeps the index from going negative: of 3 widgets, stepping back from 0
        // gives (0 - 1 + 3) % 3 = 2.
        if (widgets.Count > 0)
            GoTo(widgets[Holder is { } holder ? (widgets.IndexOf(holder) + step + widgets.Count) % widgets.Count : 0]);
    }

    private static bool GoTo(Selectable? widget)
    {
        if (widget is null)
            return false;

        Focus.Set(widget);
        ScrollView.RevealInAll(widget.Rect, atOnce: false);
        Handlers.Send<IFocusHandler, bool>(widget.SceneObject, true, static (handler, _) => handler.OnFocusArrived());
        return true;
    }

    /// <summary>A list is walked to its end before it is left, and is entered only at a row that is in view.</summary>
    private static Selectable? Neighbour(Selectable from, Vector2 direction)
    {
        var list = from.SceneObject.GetInParent<ScrollView>();
        return (list is null ? null : Nearest(from, direction, list)) ?? Nearest(from, direction, list: null);
    }

    private static Selectable? Nearest(Selectable from, Vector2 direction, ScrollView? list)
    {
        (Selectable? Widget, float Cost) best = (null, float.PositiveInfinity);
        foreach (var widget in LayoutPass.Selectables)
        {
            // Inside a list the whole area counts, so a row scrolled out of view can be reached
            // and GoTo then reveals it. Elsewhere only the visible part counts, and a fully
            // clipped widget is skipped.
            var area = list is null ? widget.Rect.ScreenArea.Intersect(widget.Rect.ScreenClip) : widget.Rect.ScreenArea;
            if (widget == from || area.IsEmpty || !Focus.CanHold(widget)
                || (list is not null && !widget.Transform.IsWithin(list.Transform)))
                continue;

            float cost = Cost(from.Rect.ScreenArea, area, direction);
            // An infinite cost never passes this test, so widgets that are not ahead are never
            // chosen; on a tie the earlier one stays.
            if (cost < best.Cost)
                best = (widget, cost);
        }

        return best.Widget;
    }

    private static float Cost(Area from, Area to, Vector2 direction)
    {
        var along = Vector2.Abs(direction);
        var across = Vector2.One - along;
        var offset = to.Centre - from.Centre;
        // The centres must be more than half the larger widget apart along the direction: over 50
        // for widths 100 and 40.
        bool isAhead = Vector2.Dot(offset, direction) > Vector2.Dot(Vector2.Max(from.Size, to.Size), along) / 2;
        if (!isAhead)
            return float.PositiveInfinity;

        var gap = Vector2.Max(Vector2.Zero, Vector2.Abs(offset) - (from.Size + to.Size) / 2);
        // Going right between two 100 by 40 widgets, an offset of (150, 20) leaves a gap of (50,
        // 0) and costs 50 + 20 * 0.1 = 52. An offset of (150, 100) costs 50 + 60 * 3 + 10 = 240.
        return Vector2.Dot(gap, along + across * SIDEWAYS_COST) + Vector2.Dot(Vector2.Abs(offset), across) * MISALIGNMENT_COST;
    }
}

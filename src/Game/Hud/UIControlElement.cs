/*
 * Turns pointer events into the state of one on-screen control. The handlers keep two flags, held
 * and inside, and the control counts as pressed while both are set.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Hud;

/// <summary>An on-screen control. A held pointer that slides onto it presses it.</summary>
public sealed class UIControlElement : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Vector2 touchStartPosition;
    public float stickRadius = 100;
    public ControlType controlType = ControlType.Button;

    public enum ControlType
    {
        None,
        Button,
        Stick,
    }

    public bool IsMouseDown { get; private set; }

    public bool IsMouseInside { get; private set; }

    public bool IsMouseDownInside => IsMouseDown && IsMouseInside;

    public float Value => controlType == ControlType.Button && IsMouseDownInside ? 1 : 0;

    public void OnPointerDown(PointerEvent pointer) => IsMouseDown = true;

    public void OnPointerUp(PointerEvent pointer) => IsMouseDown = false;

    /// <summary>
    /// Takes the held state afresh from the pointer, since OnPointerExit leaves IsMouseDown as it
    /// was and a release elsewhere may not have reached this control.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer) => (IsMouseInside, IsMouseDown) = (true, pointer.IsPrimaryHeld);

    public void OnPointerExit(PointerEvent pointer) => IsMouseInside = false;
}

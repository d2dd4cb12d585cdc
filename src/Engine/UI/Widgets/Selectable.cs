using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <summary>A widget that can be hovered, pressed, focused and disabled, and that shows which it is.</summary>
public class Selectable : UIComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float HOVER_BRIGHTNESS = 0.12f;
    private const float PRESS_BRIGHTNESS = -0.15f;
    private const float PRESS_SHRINK = 0.03f;
    private const float TRANSITION_SECONDS = 0.08f;
    private const float RING_GAP = 2;
    private const float RING_WIDTH = 2.5f;

    public bool interactable = true;

    /// <summary>Off for a widget that only the pointer works, such as a HUD button while the arrows steer.</summary>
    public bool focusable = true;

    /// <summary>Takes the focus when its screen or scope has no other holder.</summary>
    public bool isDefault;

    /// <summary>Shows hovering and pressing, and gives the focus ring its shape. Null for the graphic beside the widget.</summary>
    public Graphic? targetGraphic;

    /// <summary>Off for a widget that does not react to hovering and pressing, such as a backdrop.</summary>
    public bool showsState = true;

    /// <summary>Fades and greys the widget and all below it while it is not interactable; 1 leaves its look alone.</summary>
    public float disabledAlpha = 0.35f;

    private float highlight;
    private float depression;
    private int animatedFrame;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public bool IsFocused => Focus.Current == this;

    /// <summary>How many graphics are drawn up to and with this widget's last.</summary>
    internal int GraphicsEnd { get; set; }

    internal virtual float PressScale => showsState ? 1 - PRESS_SHRINK * depression : 1;

    /// <summary>Whether Enter and the south button are used up here, rather than left to a dialog's confirm action.</summary>
    internal virtual bool TakesSubmit => true;

    private Graphic? Target => targetGraphic ?? Get<Graphic>();

    /// <summary>Sends a left click to the widget and to every click handler beside it, as Enter does.</summary>
    public void Activate()
    {
        depression = 1;
        Handlers.Click(SceneObject, new PointerEvent(Rect.ScreenArea.Centre, Time.RealSinceStart));
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        IsPressed = Accepts(pointer);
        if (IsPressed && Focus.CanHold(this))
            Focus.Set(this);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected bool Accepts(PointerEvent pointer) => interactable && pointer.Button == MouseButton.Left;

    protected internal override void OnDisable()
    {
        IsHovered = IsPressed = false;
        highlight = depression = 0;
    }

    /// <summary>Lets the focused widget use a direction itself, in place of the focus moving on.</summary>
    internal virtual bool TakeMove(Vector2 direction) => false;

    /// <summary>Runs each frame on the focused widget, before navigation.</summary>
    internal virtual void HandleKeys()
    {
    }

    internal override void OnPlaced()
    {
        // The layout may run more than once in a frame.
        float seconds = animatedFrame == Time.FrameCount ? 0 : Time.UnscaledDelta;
        animatedFrame = Time.FrameCount;
        Animate(seconds / TRANSITION_SECONDS);
    }

    internal void DrawFocusRing(QuadList quads)
    {
        if (Target is not { } target)
            return;

        var ink = Focus.RingColor.WithAlpha(Focus.RingColor.A * target.Opacity);
        quads.Add(new Quad
        {
            ToScreen = target.Rect.ToScreen,
            Area = target.Rect.LocalArea.Grow(RING_GAP + RING_WIDTH),
            Clip = Rect.ScreenClip,
            Radius = ((target as Image)?.cornerRadius ?? 0) + RING_GAP + RING_WIDTH,
            Slant = (target as Image)?.slant ?? 0,
            Stroke = RING_WIDTH,
            Color = ink,
            EndColor = ink,
        });
    }

    /// <param name="step">The share of a transition that this frame covers.</param>
    private protected virtual void Animate(float step)
    {
        bool isLit = interactable && ((IsHovered && Pointers.IsInUse) || (IsFocused && Focus.IsShown));
        highlight = MathUtil.MoveTowards(highlight, isLit ? 1 : 0, step);
        depression = MathUtil.MoveTowards(depression, IsPressed && IsHovered ? 1 : 0, step);
        if (showsState)
            Target?.Brightness = MathUtil.Lerp(highlight * HOVER_BRIGHTNESS, PRESS_BRIGHTNESS, depression);
    }
}

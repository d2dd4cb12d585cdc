namespace Laneweaver.Engine.UI;

public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Faded in while the toggle is on.</summary>
    public Graphic? mark;

    /// <summary>Slides from the left end of its parent to the right end.</summary>
    public UIRect? knob;

    private float? shownShare;

    /// <summary>Raised by every change, whether the player or the code made it.</summary>
    public event Action<bool>? ValueChanged;

    [Authored]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    internal override float PressScale => 1;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            IsOn = !IsOn;
    }

    private protected override void Animate(float step)
    {
        base.Animate(step);
        float goal = IsOn ? 1 : 0;
        float share = MathUtil.MoveTowards(shownShare ?? goal, goal, step);
        shownShare = share;
        mark?.RenderedAlpha = share;
        knob?.anchorMin.X = knob.anchorMax.X = share;
    }
}

/*
 * Each subclass holds plain fields for an animation to write, and an Apply that copies them to its
 * widget. The base looks the widget up anew at each enabling, and without one does nothing.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Tweening;

/// <summary>Pushes fields that an animation drives into the widget beside it, when enabled and at the end of every frame.</summary>
public abstract class AnimatedField<TWidget> : Component where TWidget : Component
{
    private TWidget? mWidget;

    protected abstract void Apply(TWidget widget);

    protected override void OnEnable()
    {
        mWidget = Get<TWidget>();
        OnFrameEnd();
    }

    protected override void OnFrameEnd()
    {
        if (mWidget.Exists())
            Apply(mWidget);
    }
}

public sealed class AnimatedAlpha : AnimatedField<Graphic>
{
    public float alpha = 1;

    protected override void Apply(Graphic widget) => widget.CrossFadeAlpha(alpha, duration: 0);
}

public sealed class AnimatedColor : AnimatedField<Graphic>
{
    public Color color = Color.White;

    protected override void Apply(Graphic widget) => widget.color = color;
}

public sealed class AnimatedWidget : AnimatedField<UIRect>
{
    public float width = 1;
    public float height = 1;

    /// <summary>
    /// Whole units only; a midpoint goes to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    protected override void Apply(UIRect widget) => (widget.Width, widget.Height) = (MathF.Round(width), MathF.Round(height));
}

/*
 * Animates the width or the height of a UI rectangle. Blend supplies the rounded length, and the
 * value property of each subclass ties it to one side.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Tweening;

/// <summary>Moves one side length of its rectangle through whole units.</summary>
public abstract class SizeTween() : ValueTween<int>(100)
{
    private UIRect? mWidget;

    protected UIRect Rect => mWidget ??= Require<UIRect>();

    /// <summary>
    /// From 100 to 200, a factor of 0.256 gives 125.6, which becomes 126. The factor is not clamped
    /// here.
    /// </summary>
    protected override int Blend(float factor) => MathUtil.RoundToInt(from * (1 - factor) + to * factor);
}

public sealed class TweenWidth : SizeTween
{
    /// <summary>
    /// The cast drops the fraction, so a width of 99.6 reads as 99.
    /// </summary>
    public override int value { get => (int)Rect.Width; set => Rect.Width = value; }

    public int width { get => value; set => this.value = value; }

    public static TweenWidth? Begin(UIRect rectangle, float duration, int width) =>
        Launch<TweenWidth>(rectangle.SceneObject, duration, tween => tween.AimAt(width));
}

public sealed class TweenHeight : SizeTween
{
    public override int value { get => (int)Rect.Height; set => Rect.Height = value; }

    public int height { get => value; set => this.value = value; }

    public static TweenHeight? Begin(UIRect rectangle, float duration, int height) =>
        Launch<TweenHeight>(rectangle.SceneObject, duration, tween => tween.AimAt(height));
}

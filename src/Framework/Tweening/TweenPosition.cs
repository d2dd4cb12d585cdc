/*
 * Moves an object in world or local space, as worldSpace selects. Begin takes the target position,
 * and value does the writing, sending UI rectangles through MoveRect.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Tweening;

/// <summary>Moves its object. A UI rectangle moves by whole units, which keeps its text from shimmering.</summary>
public sealed class TweenPosition() : ValueTween<Vector3>(Vector3.Zero)
{
    public bool worldSpace;

    public override Vector3 value
    {
        get => worldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            // World space is tested first, so there even a UI rectangle is placed without
            // rounding.
            if (worldSpace)
                Transform.Position = value;
            else if (Get<UIRect>() is { } rectangle)
                MoveRect(rectangle, value.X - rectangle.AnchoredPosition.X, value.Y - rectangle.AnchoredPosition.Y);
            else
                Transform.LocalPosition = value;
        }
    }

    public Vector3 position { get => value; set => this.value = value; }

    public static TweenPosition? Begin(SceneObject target, float duration, Vector3 pos) =>
        Launch<TweenPosition>(target, duration, tween => tween.AimAt(pos));

    public static TweenPosition? Begin(SceneObject target, float duration, Vector3 pos, bool worldSpace) =>
        Launch<TweenPosition>(target, duration, tween =>
        {
            // Set before aiming, because value reads and writes in the space that this selects.
            tween.worldSpace = worldSpace;
            tween.AimAt(pos);
        });

    /// <summary>
    /// Takes a distance, not a position. Halves round upwards: 2.5 moves by 3, -2.5 by -2, and 0.4
    /// not at all.
    /// </summary>
    public static void MoveRect(UIRect rectangle, float x, float y) =>
        rectangle.Transform.LocalPosition += new Vector3(MathF.Floor(x + 0.5f), MathF.Floor(y + 0.5f), 0);

    protected override Vector3 Blend(float factor) => Vector3.Lerp(from, to, factor);
}

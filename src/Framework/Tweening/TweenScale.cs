/*
 * Blends the local scale axis by axis. Begin returns null for a destroyed target, and applies the
 * end at once when the duration is not positive.
 */
namespace Laneweaver.Framework.Tweening;

public sealed class TweenScale() : ValueTween<Vector3>(Vector3.One)
{
    public override Vector3 value { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public Vector3 scale { get => value; set => this.value = value; }

    public static TweenScale? Begin(SceneObject target, float duration, Vector3 scale) =>
        Launch<TweenScale>(target, duration, tween => tween.AimAt(scale));

    protected override Vector3 Blend(float factor) => Vector3.Lerp(from, to, factor);
}

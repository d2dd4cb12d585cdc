/*
 * Keeps both ends as Euler angles but reads and writes the object's local rotation as a
 * quaternion. Begin starts from the present rotation, and each step blends the ends in OnUpdate.
 */
namespace Laneweaver.Framework.Tweening;

/// <summary>Turns its object between two sets of Euler angles in degrees.</summary>
[Registered]
public sealed class TweenRotation : UITweener
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>Takes the shortest way round, in place of blending each angle.</summary>
    public bool quaternionLerp;

    public Quaternion value { get => Transform.LocalRotation; set => Transform.LocalRotation = value; }

    public Quaternion rotation { get => value; set => this.value = value; }

    public static TweenRotation? Begin(SceneObject target, float duration, Quaternion rotation) =>
        Launch<TweenRotation>(target, duration, tween => (tween.from, tween.to) = (tween.value.ToEuler(), rotation.ToEuler()));

    public override void SetStartToCurrentValue() => from = value.ToEuler();

    public override void SetEndToCurrentValue() => to = value.ToEuler();

    public void SetCurrentValueToStart() => value = Quaternion.Euler(from);

    public void SetCurrentValueToEnd() => value = Quaternion.Euler(to);

    /// <summary>
    /// From 0 to 350 degrees about one axis, the halfway point is 175 when angles are blended, but
    /// -5 by the shortest way. Clamping stops a curve that overshoots from turning the object past
    /// either end.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = quaternionLerp
        ? Quaternion.Slerp(Quaternion.Euler(from), Quaternion.Euler(to), MathUtil.Clamp01(factor))
        : Quaternion.Euler(Vector3.Lerp(from, to, MathUtil.Clamp01(factor)));
}

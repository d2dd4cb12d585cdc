namespace Laneweaver.Framework.Tweening;

/// <summary>Carries its object from the pose of one transform to that of another; either may move meanwhile.</summary>
public sealed class TweenTransform : UITweener
{
    /// <summary>Without it the object starts from where it first was.</summary>
    public Transform? from;

    public Transform? to;
    public bool parentWhenFinished;

    private Pose? initial;

    public static TweenTransform? Begin(SceneObject target, float duration, Transform to) => Begin(target, duration, null, to);

    public static TweenTransform? Begin(SceneObject target, float duration, Transform? from, Transform to) =>
        Launch<TweenTransform>(target, duration, tween => (tween.from, tween.to) = (from, to));

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!to.Exists())
            return;

        initial ??= Pose.Of(Transform);
        var start = from.Exists() ? Pose.Of(from) : initial.Value;
        Transform.Position = Vector3.Lerp(start.Position, to.Position, factor);
        Transform.LocalScale = Vector3.Lerp(start.Scale, to.LocalScale, factor);
        Transform.Rotation = Quaternion.Slerp(start.Rotation, to.Rotation, MathUtil.Clamp01(factor));
        if (parentWhenFinished && isFinished)
            Transform.SetParent(to);
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(Transform transform) => new(transform.Position, transform.Rotation, transform.LocalScale);
    }
}

namespace Laneweaver.Framework.Tweening;

/// <summary>Carries its object from the pose of one transform to that of another; either may move meanwhile.</summary>
public sealed class TweenTransform : UITweener
{
    /// <summary>Without it the object starts from where it first was.</summary>
    public Transform? from;

    public Transform? to;
    public bool parentWhenFinished;

    // Where the object was at the first step; mTrans is null until then.
    private Transform? mTrans;
    private Vector3 mPos;
    private Quaternion mRot;
    private Vector3 mScale;

    public static TweenTransform? Begin(SceneObject target, float duration, Transform to) => Begin(target, duration, null, to);

    public static TweenTransform? Begin(SceneObject target, float duration, Transform? from, Transform to) =>
        Launch<TweenTransform>(target, duration, tween => (tween.from, tween.to) = (from, to));

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!to.Exists())
            return;

        if (mTrans is null)
            (mTrans, mPos, mRot, mScale) = (Transform, Transform.Position, Transform.Rotation, Transform.LocalScale);

        var (position, rotation, scale) = from.Exists() ? (from.Position, from.Rotation, from.LocalScale) : (mPos, mRot, mScale);
        mTrans.Position = Vector3.Lerp(position, to.Position, factor);
        mTrans.LocalScale = Vector3.Lerp(scale, to.LocalScale, factor);
        mTrans.Rotation = Quaternion.Slerp(rotation, to.Rotation, MathUtil.Clamp01(factor));
        if (parentWhenFinished && isFinished)
            mTrans.SetParent(to);
    }
}

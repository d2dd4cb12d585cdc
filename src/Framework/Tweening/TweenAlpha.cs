/*
 * Treats opacity as one number, whichever kind of component holds it. Both accessors of value call
 * Cache first, which looks for the components at the first access and keeps what it found, so a
 * component added later goes unnoticed.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Tweening;

/// <summary>Fades the group, graphic, sprite or material on its object, or else the first graphic below it.</summary>
public sealed class TweenAlpha() : ValueTween<float>(1)
{
    private bool mCached;
    private Graphic? mRect;
    private SpriteRenderer? mSr;
    private CanvasGroup? cg;
    private Material? mMat;

    public override float value
    {
        get
        {
            Cache();
            return mRect?.color.A ?? mSr?.color.A ?? cg?.alpha ?? mMat?.Color.A ?? 1;
        }

        set
        {
            Cache();
            // Just one target is written, the first of these that exists; with none the call does
            // nothing.
            if (cg is not null)
                cg.alpha = value;
            else if (mRect is not null)
                mRect.CrossFadeAlpha(value, duration: 0);
            else if (mSr is not null)
                mSr.color = mSr.color.WithAlpha(value);
            else
                mMat?.Color = mMat.Color.WithAlpha(value);
        }
    }

    public float alpha { get => value; set => this.value = value; }

    public static TweenAlpha? Begin(SceneObject target, float duration, float alpha) =>
        Launch<TweenAlpha>(target, duration, tween => tween.AimAt(alpha));

    protected override float Blend(float factor) => MathUtil.Lerp(from, to, factor);

    private void Cache()
    {
        // The flag is set even when the search finds nothing, so it is not repeated at each
        // access.
        if (mCached)
            return;

        (mCached, mRect, mSr, cg) = (true, Get<Graphic>(), Get<SpriteRenderer>(), Get<CanvasGroup>());
        if (mRect is not null || mSr is not null)
            return;

        // Reached only without a graphic or sprite on the object itself.
        mMat = Get<Renderer>()?.Material;
        if (mMat is null)
            mRect = SceneObject.GetInChildren<Graphic>();
    }
}

using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Tweening;

/// <summary>Tints the graphic, sprite, material or light on its object, or else the first graphic below it.</summary>
public sealed class TweenColor() : ValueTween<Color>(Color.White)
{
    /// <summary>A light whose channels add up to no more than this is switched off.</summary>
    private const float DARKNESS = 0.01f;

    private bool mCached;
    private Graphic? mWidget;
    private SpriteRenderer? mSr;
    private Material? mMat;
    private Light? mLight;

    public override Color value
    {
        get
        {
            Cache();
            return mWidget?.color ?? mMat?.Color ?? mSr?.color ?? mLight?.color ?? Color.Black;
        }
        set
        {
            Cache();
            mWidget?.color = value;
            mMat?.Color = value;
            mSr?.color = value;
            mLight?.color = value;
            mLight?.Enabled = value.R + value.G + value.B > DARKNESS;
        }
    }

    public Color color { get => value; set => this.value = value; }

    public static TweenColor? Begin(SceneObject target, float duration, Color color) =>
        Launch<TweenColor>(target, duration, tween => tween.AimAt(color));

    protected override Color Blend(float factor) => Color.Lerp(from, to, factor);

    /// <summary>Keeps only the first target that it finds.</summary>
    private void Cache()
    {
        if (mCached)
            return;

        mCached = true;
        bool isOnThisObject = (mWidget = Get<Graphic>()) is not null
            || (mSr = Get<SpriteRenderer>()) is not null
            || (mMat = Get<Renderer>()?.Material) is not null
            || (mLight = Get<Light>()) is not null;
        if (!isOnThisObject)
            mWidget = SceneObject.GetInChildren<Graphic>();
    }
}

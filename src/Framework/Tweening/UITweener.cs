using Laneweaver.Engine.Animation;

namespace Laneweaver.Framework.Tweening;

public enum Direction
{
    Reverse = -1,
    Toggle = 0,
    Forward = 1,
}

/// <summary>A component that is told when a tween beside it reaches an end.</summary>
public interface ITweenerHandler
{
    void OnFinished();
}

/// <summary>Moves a factor between 0 and 1 in game time, for as long as it is enabled. Subclasses apply the factor.</summary>
public abstract partial class UITweener : Component
{
    /// <summary>The factor's change per second when there is no duration.</summary>
    private const float INSTANT_RATE = 1000;

    public Method method;
    public Style style;

    /// <summary>Applied after the easing.</summary>
    public AnimationCurve? animationCurve = StraightLine();

    public float delay;
    public float duration = 1;
    public bool steeperCurves;

    /// <summary><see cref="Begin{T}"/> reuses only the tweens of group 0.</summary>
    public int tweenGroup;

    public SceneObject? eventReceiver;

    /// <summary>The name of a public method on the receiver's components; it may take the tween.</summary>
    public string? callWhenFinished;

    private bool mStarted;
    private float mStartTime;
    private float mFactor;

    /// <summary>The duration that <see cref="mAmountPerDelta"/> was computed for.</summary>
    private float mDuration;

    private float mAmountPerDelta = INSTANT_RATE;

    public enum Style
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    /// <summary>The tween whose finish notifications are running.</summary>
    public static UITweener? current { get; private set; }

    /// <summary>The factor's signed change per second.</summary>
    public float amountPerDelta
    {
        get
        {
            if (mDuration != duration)
                (mDuration, mAmountPerDelta) = (duration, MathF.CopySign(duration > 0 ? 1 / duration : INSTANT_RATE, mAmountPerDelta));
            return mAmountPerDelta;
        }
    }

    public float tweenFactor
    {
        get => mFactor;
        set => mFactor = MathUtil.Clamp01(value);
    }

    public Direction direction => IsReversed ? Direction.Reverse : Direction.Forward;

    private bool IsReversed
    {
        get => mAmountPerDelta < 0;
        set => mAmountPerDelta = MathF.CopySign(mAmountPerDelta, value ? -1 : 1);
    }

    /// <summary>Readies the object's tween of that type, adding one when needed, to play once from its beginning.</summary>
    public static T? Begin<T>(SceneObject target, float duration) where T : UITweener, new()
    {
        if (target.IsDestroyed)
        {
            Log.Error($"Unable to add {typeof(T).Name} to {target.Name}", target);
            return null;
        }

        var tween = target.GetAll<T>().Find(candidate => candidate.tweenGroup == 0) ?? target.Add<T>();
        (tween.mStarted, tween.mFactor, tween.IsReversed) = (false, 0, false);
        (tween.duration, tween.style, tween.animationCurve) = (duration, Style.Once, StraightLine());
        (tween.eventReceiver, tween.callWhenFinished) = (null, null);
        tween.Enabled = true;
        return tween;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Goes on from the present factor, and takes the first step at once.</summary>
    public void Play(bool forward = true)
    {
        IsReversed = !forward;
        Enabled = true;
        Step();
    }

    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = IsReversed ? 1 : 0;
        Sample(mFactor, false);
    }

    /// <summary>Turns round, or at the start goes forward.</summary>
    public void Toggle()
    {
        IsReversed = mFactor > 0 && !IsReversed;
        Enabled = true;
    }

    public void Sample(float factor, bool isFinished)
    {
        float eased = Ease(MathUtil.Clamp01(factor));
        OnUpdate(animationCurve?.Evaluate(eased) ?? eased, isFinished);
    }

    /// <summary>Authoring command: makes a tween that has not started begin and end where its object is.</summary>
    public void Reset()
    {
        if (mStarted)
            return;

        SetStartToCurrentValue();
        SetEndToCurrentValue();
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    /// <summary>
    /// <see cref="Begin{T}"/> with the ends set by <paramref name="aim"/>. Without a duration the end is applied silently.
    /// </summary>
    protected static T? Launch<T>(SceneObject target, float duration, Action<T> aim) where T : UITweener, new()
    {
        if (Begin<T>(target, duration) is not { } tween)
            return null;

        aim(tween);
        if (duration <= 0)
        {
            tween.Sample(1, true);
            tween.Enabled = false;
        }

        return tween;
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnFirstFrame() => Step();

    protected override void OnFrame() => Step();

    protected override void OnDisable() => mStarted = false;

    private static AnimationCurve StraightLine() => AnimationCurve.Linear(0, 0, 1, 1);

    private void Step()
    {
        if (!mStarted)
            (mStarted, mStartTime) = (true, Time.Now + delay);
        if (Time.Now < mStartTime)
            return;

        mFactor += Time.Delta * amountPerDelta;
        bool isPastAnEnd = mFactor is > 1 or < 0;
        if (style == Style.Once && (isPastAnEnd || duration == 0))
        {
            Finish();
            return;
        }

        if (isPastAnEnd)
            WrapAround();
        Sample(mFactor, false);
    }

    private void WrapAround()
    {
        if (style == Style.PingPong)
        {
            mFactor = mFactor > 1 ? 1 - MathUtil.Repeat(mFactor, 1) : MathUtil.Repeat(-mFactor, 1);
            IsReversed = !IsReversed;
        }
        else if (mFactor > 1)
        {
            mFactor = MathUtil.Repeat(mFactor, 1);
        }
    }

    private void Finish()
    {
        mFactor = IsReversed ? 0 : 1;
        Sample(mFactor, true);
        Enabled = false;
        if (current is not null)
            return;

        current = this;
        try
        {
            SceneObject.GetAll<ITweenerHandler>().ForEach(handler => handler.OnFinished());
            if (!string.IsNullOrEmpty(callWhenFinished))
                eventReceiver.Live()?.CallMethod(callWhenFinished, this);
        }
        finally
        {
            current = null;
        }
    }
}

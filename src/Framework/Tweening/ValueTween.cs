namespace Laneweaver.Framework.Tweening;

/// <summary>A tween of one value between two ends of the same type.</summary>
public abstract class ValueTween<T>(T restingValue) : UITweener where T : struct
{
    public T from = restingValue;
    public T to = restingValue;

    /// <summary>Reads and writes the target.</summary>
    public abstract T value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    /// <summary>Sets the ends to the present value and the target.</summary>
    protected void AimAt(T target) => (from, to) = (value, target);

    protected abstract T Blend(float factor);

    protected override void OnUpdate(float factor, bool isFinished) => value = Blend(factor);
}

namespace Laneweaver.Engine.UI;

/// <summary>A value between two ends, left to right. One that is not interactable serves as a bar.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private const int KEY_STEPS = 20;

    public float minValue;
    public float maxValue = 1;

    /// <summary>Holds only whole values, taken to the nearest (a half to the even one), and the keys step by whole values.</summary>
    public bool wholeNumbers;

    /// <summary>Its right anchor follows the value. Its parent is the track along which the pointer picks one.</summary>
    public UIRect? fill;

    /// <summary>Its anchors follow the value.</summary>
    public UIRect? handle;

    /// <summary>Raised by every change, whether the player or the code made it.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Kept between the ends.</summary>
    [Authored]
    public float Value
    {
        get => Limit(field);
        set
        {
            float before = Value;
            field = Limit(value);
            if (field != before)
                ValueChanged?.Invoke(field);
        }
    }

    /// <summary>The value from 0 at the left end to 1 at the right.</summary>
    public float NormalizedValue => MathUtil.InverseLerp(minValue, maxValue, Value);

    internal override float PressScale => 1;

    internal override bool TakesSubmit => false;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = fill?.Transform.Parent?.SceneObject.Get<UIRect>() ?? Rect;
        if (Accepts(pointer))
            Value = MathUtil.Lerp(minValue, maxValue, track.ScreenToLocal(pointer.Position).X / track.LaidOutSize.X);
    }

    internal override bool TakeMove(Vector2 direction)
    {
        Value += direction.X * KeyStep;
        return direction.X != 0;
    }

    private protected override void Animate(float step)
    {
        base.Animate(step);
        fill?.anchorMax.X = NormalizedValue;
        handle?.anchorMin.X = handle.anchorMax.X = NormalizedValue;
    }

    private float KeyStep => wholeNumbers ? MathF.Max(1, MathF.Round((maxValue - minValue) / KEY_STEPS)) : (maxValue - minValue) / KEY_STEPS;

    private float Limit(float value)
    {
        if (float.IsNaN(value))
            return minValue;

        float within = MathF.Max(minValue, MathF.Min(maxValue, value));
        return wholeNumbers ? MathF.Max(MathF.Ceiling(minValue), MathF.Min(MathF.Floor(maxValue), MathF.Round(within))) : within;
    }
}

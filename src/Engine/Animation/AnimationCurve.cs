namespace Laneweaver.Engine.Animation;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public record struct Keyframe([property: Authored] float Time, [property: Authored] float Value,
    [property: Authored] float InSlope = 0, [property: Authored] float OutSlope = 0);

/// <summary>A cubic curve through keys in time order. Before the first and after the last it holds their values.</summary>
public sealed class AnimationCurve
{
    public Keyframe[] keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(new Keyframe(startTime, startValue, 0, slope), new Keyframe(endTime, endValue, slope, 0));
    }

    /// <summary>Eases out of each point and into the next.</summary>
    public static AnimationCurve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new Keyframe(point.Time, point.Value))]);

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Hermite(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float bend = t * (1 - t) * span * ((1 - t) * from.OutSlope - t * to.InSlope);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }
}

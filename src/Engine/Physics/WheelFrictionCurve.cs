namespace Laneweaver.Engine.Physics;

/// <summary>
/// A tyre's grip (friction force per unit of load) against its slip (metres per second of sliding). Grip rises to the extremum,
/// falls to the asymptote and stays there.
/// </summary>
public sealed record WheelFrictionCurve
{
    [Authored]
    public float ExtremumSlip { get; init; } = 0.5f;

    [Authored]
    public float ExtremumValue { get; init; } = 1;

    [Authored]
    public float AsymptoteSlip { get; init; } = 3;

    [Authored]
    public float AsymptoteValue { get; init; } = 0.75f;

    internal float GripAt(float slip) => slip < ExtremumSlip
        ? ExtremumValue * slip / ExtremumSlip
        : MathUtil.Lerp(ExtremumValue, AsymptoteValue, MathUtil.InverseLerp(ExtremumSlip, AsymptoteSlip, slip));
}

namespace Laneweaver.Engine.Physics;

/// <summary>
/// A sprung wheel that feels for the ground with a ray. It works only while the body above it is dynamic; on a kinematic body it
/// hangs at rest, touches nothing and costs nothing.
/// </summary>
[Registered]
public sealed class WheelCollider : Component
{
    private State previous;
    private State current;

    [Authored]
    public float Radius { get; set; } = 0.33f;

    /// <summary>The hub of the vehicle standing at rest, in this object's space.</summary>
    [Authored]
    public Vector3 Center { get; set; }

    /// <summary>Kilograms; it decides how long the wheel takes to change its spin.</summary>
    [Authored]
    public float Mass { get; set; } = 25;

    /// <summary>The whole travel in metres, half of it above the rest position and half below.</summary>
    [Authored]
    public float SuspensionDistance { get; set; } = 0.24f;

    /// <summary>Bounces per second. Given this way, rather than as a stiffness, one setting suits vehicles of any mass.</summary>
    [Authored]
    public float SuspensionFrequency { get; set; } = 1.8f;

    /// <summary>0 bounces for ever, 1 settles without a bounce.</summary>
    [Authored]
    public float SuspensionDamping { get; set; } = 0.35f;

    /// <summary>The force that holds a rolling wheel back, as a share of its load.</summary>
    [Authored]
    public float RollingResistance { get; set; } = 0.02f;

    [Authored]
    public WheelFrictionCurve ForwardFriction { get; set; } = new();

    [Authored]
    public WheelFrictionCurve SidewaysFriction { get; set; } = new();

    /// <summary>Degrees per second; positive rolls forward.</summary>
    public float RotationSpeed { get; set; }

    /// <summary>Newton metres.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton metres.</summary>
    public float BrakeTorque { get; set; }

    public bool IsGrounded => Hit is not null;

    internal WheelHit? Hit { get; private set; }

    private State Shown => new(
        float.Lerp(previous.Compression, current.Compression, Time.PhysicsBlend),
        float.Lerp(previous.Angle, current.Angle, Time.PhysicsBlend));

    /// <summary>The hub's position with the suspension's travel, and its rotation with the spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var shown = Shown;
        position = Transform.TransformPoint(Center) + Transform.Up * shown.Compression;
        rotation = Transform.Rotation * Quaternion.AngleAxis(shown.Angle, Vector3.Right);
    }

    /// <summary>The contact of the last physics step, its point kept under the wheel as that is shown.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = Hit.GetValueOrDefault();
        if (Hit is null)
            return false;

        GetWorldPose(out var hub, out _);
        var tread = hub - Transform.Up * Radius;
        hit = hit with { Point = tread - hit.Normal * Vector3.Dot(tread - hit.Point, hit.Normal) };
        return true;
    }

    internal void BeginStep() => previous = current = current with { Angle = current.Angle % 360 };

    internal void Advance(float compression, WheelHit? hit, float seconds)
    {
        current = new State(compression, current.Angle + RotationSpeed * seconds);
        Hit = hit;
    }

    internal void Rest() => (previous, current, Hit) = (default, default, null);

    private readonly record struct State(float Compression, float Angle);
}

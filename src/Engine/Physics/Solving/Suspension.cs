using Jitter2.Collision;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Laneweaver.Engine.Physics.Solving;

/// <summary>The spring and the tyre of one wheel collider, acting on the body that carries it.</summary>
internal sealed class Suspension
{
    /// <summary>Metres per second at which a wheel that has left the ground drops to the end of its travel.</summary>
    private const float DROOP_SPEED = 2;

    /// <summary>The cosine of the lean beyond which a wheel lies on its side and carries nothing.</summary>
    private const float LEAST_UPRIGHTNESS = 0.3f;

    /// <summary>In units of the load at rest. A hard landing must not fire the car back into the sky.</summary>
    private const float HEAVIEST_LOAD = 6;

    /// <summary>A push at the tread also turns the body, so it moves only about this share of the mass on the wheel.</summary>
    private const float TREAD_MASS_SHARE = 0.3f;

    /// <summary>Only scenery: a wheel that could stand on wrecks would climb its own rider or trailer.</summary>
    private static readonly DynamicTree.RayCastFilterPre IsGround =
        static proxy => proxy is SolverShape { RigidBody.MotionType: MotionType.Static };

    private readonly DynamicBody owner;
    private readonly Vector3 hubOffset;
    private readonly Quaternion mounting;
    private readonly float sprungMass;
    private float compression;

    public Suspension(WheelCollider collider, DynamicBody owner, float sprungMass)
    {
        (Collider, this.owner, this.sprungMass) = (collider, owner, sprungMass);
        (hubOffset, mounting) = owner.Locate(collider.Transform, collider.Center);
    }

    public WheelCollider Collider { get; }

    private SolverBody Twin => owner.Twin;

    private float Inertia => Collider.Mass * Collider.Radius * Collider.Radius / 2;

    /// <summary>Radians per second.</summary>
    private float Spin
    {
        get => Collider.RotationSpeed * MathUtil.DEG_TO_RAD;
        set => Collider.RotationSpeed = value * MathUtil.RAD_TO_DEG;
    }

    public void Advance(float seconds)
    {
        var rotation = (Quaternion)Twin.Orientation * mounting;
        var up = rotation * Vector3.Up;
        float travel = Collider.SuspensionDistance / 2;
        var top = (Vector3)Twin.Position + (Quaternion)Twin.Orientation * hubOffset + up * travel;

        WheelHit? hit = null;
        if (Twin.World.DynamicTree.RayCast(top, -up, 2 * travel + Collider.Radius, IsGround, null, out var ground, out var normal,
                out float distance)
            && Vector3.Dot(normal, up) > LEAST_UPRIGHTNESS)
        {
            compression = MathF.Min(travel + Collider.Radius - distance, travel);
            hit = Roll(((SolverShape)ground!).Collider, top - up * distance, normal, rotation * Vector3.Right, seconds);
        }
        else
        {
            compression = MathUtil.MoveTowards(compression, -travel, DROOP_SPEED * seconds);
        }

        float braking = Collider.BrakeTorque + (hit?.Force ?? 0) * Collider.RollingResistance * Collider.Radius;
        Spin = MathUtil.MoveTowards(Spin + Collider.MotorTorque / Inertia * seconds, 0, braking / Inertia * seconds);
        Collider.Advance(compression, hit, seconds);
    }

    private WheelHit Roll(Collider ground, Vector3 point, Vector3 normal, Vector3 axle, float seconds)
    {
        var forward = Vector3.Cross(axle, normal).Normalized();
        var right = Vector3.Cross(normal, forward);
        var velocity = owner.VelocityAt(point);
        float load = Load(-Vector3.Dot(velocity, normal));
        var slip = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, forward) - Spin * Collider.Radius);

        float treadMass = sprungMass * TREAD_MASS_SHARE;
        float rollingMass = 1 / (1 / treadMass + Collider.Radius * Collider.Radius / Inertia);
        float sideways = Friction(Collider.SidewaysFriction, slip.X, slip.Length(), load * seconds, treadMass);
        float along = Friction(Collider.ForwardFriction, slip.Y, slip.Length(), load * seconds, rollingMass);

        Twin.ApplyImpulse(normal * (load * seconds) + right * sideways + forward * along, point);
        Spin -= along * Collider.Radius / Inertia;
        return new WheelHit(ground, owner.Origin + point, normal, forward, load, slip.Y, slip.X);
    }

    /// <summary>At rest the spring carries exactly its share of the weight, so a car that turns dynamic does not sag.</summary>
    private float Load(float sinkingSpeed)
    {
        float rate = MathF.Tau * Collider.SuspensionFrequency;
        float acceleration = PhysicsWorld.GRAVITY + rate * (rate * compression + 2 * Collider.SuspensionDamping * sinkingSpeed);
        return sprungMass * Math.Clamp(acceleration, 0, HEAVIEST_LOAD * PhysicsWorld.GRAVITY);
    }

    /// <summary>The impulse against one part of the slip: that part's share of the grip, and no more than would stop it.</summary>
    private static float Friction(WheelFrictionCurve curve, float slip, float wholeSlip, float pressing, float mass) =>
        wholeSlip == 0 ? 0 : -slip * MathF.Min(curve.GripAt(wholeSlip) * pressing / wholeSlip, mass);
}

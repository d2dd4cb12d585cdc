using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Laneweaver.Engine.Physics.Solving;

/// <summary>A dynamic body's twin in the solver, which sits at the centre of mass and counts from the solver's origin.</summary>
internal sealed class DynamicBody
{
    /// <summary>Radians per second. A corner hit at full speed would otherwise spin a car like a drill.</summary>
    private const float FASTEST_SPIN = 25;

    private readonly RigidBody body;
    private readonly Vector3 origin;
    private readonly Vector3 centerOfMass;
    private readonly Suspension[] wheels;
    private readonly RagdollJoint? joint;
    private BallSocket? tie;
    private Vector3 previousPosition;
    private Quaternion previousRotation;
    private Vector3 sliceVelocity;
    private Vector3 sliceSpin;

    public DynamicBody(RigidBody body, SolverBody twin, Vector3 origin)
    {
        (this.body, this.origin, Twin) = (body, origin, twin);
        centerOfMass = body.CenterOfMass is { } given ? given * body.Transform.WorldScale : MiddleOfColliders();
        joint = body.Get<RagdollJoint>();
        Weigh();
        ReadTransform();

        var own = body.SceneObject.GetAllInChildren<WheelCollider>()
            .FindAll(wheel => wheel.Enabled && wheel.SceneObject.GetInParent<RigidBody>() == body);
        wheels = [.. own.Select(wheel => new Suspension(wheel, this, body.Mass / own.Count))];
    }

    public SolverBody Twin { get; }

    public RigidBody Body => body;

    public Vector3 Origin => origin;

    public RigidBody? HangsOn => joint?.ConnectedBody;

    public bool IsJoined => tie is { IsValid: true };

    private Vector3 Pivot => body.Transform.LocalToWorldAround(origin).Translation;

    /// <summary>Where a point of one of the body's parts lies, and how that part is turned, as seen from the twin.</summary>
    public (Vector3 Offset, Quaternion Rotation) Locate(Transform part, Vector3 point)
    {
        var toBody = Quaternion.Conjugate(body.Transform.Rotation);
        var fromPivot = Vector3.Transform(point, part.LocalToWorldAround(origin)) - Pivot;
        return (toBody * fromPivot - centerOfMass, toBody * part.Rotation);
    }

    public void Weigh()
    {
        Twin.SetMassInertia(body.Mass * body.InertiaScale);
        Twin.SetMassInertia(Twin.InverseInertia, 1 / body.Mass, setAsInverse: true);
    }

    public void Join(DynamicBody parent)
    {
        var axis = body.Transform.Rotation * joint!.Axis;
        var anchor = (Vector3)Twin.Position - (Quaternion)Twin.Orientation * centerOfMass;
        tie = Twin.World.CreateConstraint<BallSocket>(parent.Twin, Twin);
        tie.Initialize(anchor);
        Twin.World.CreateConstraint<ConeLimit>(parent.Twin, Twin).Initialize(axis, AngularLimit.FromDegree(0, joint.Swing));
        Twin.World.CreateConstraint<TwistAngle>(parent.Twin, Twin)
            .Initialize(axis, axis, AngularLimit.FromDegree(joint.MinTwist, joint.MaxTwist));
    }

    public void ReadTransform()
    {
        Twin.Orientation = previousRotation = body.Transform.Rotation;
        Twin.Position = previousPosition = Pivot + previousRotation * centerOfMass;
    }

    public void WriteTransform()
    {
        float blend = body.Interpolate ? Time.PhysicsBlend : 1;
        var rotation = Quaternion.Slerp(previousRotation, Twin.Orientation, blend);
        var pivot = Vector3.Lerp(previousPosition, Twin.Position, blend) - rotation * centerOfMass;

        // Going through the world position would round each limb of a ragdoll separately, and far down the road it would shiver.
        var transform = body.Transform;
        transform.Rotation = rotation;
        if (transform.Parent is { } parent && Matrix4x4.Invert(parent.LocalToWorldAround(origin), out var toParent))
            transform.LocalPosition = Vector3.Transform(pivot, toParent);
        else
            transform.Position = origin + pivot;
    }

    public void BeginStep(float sliceSeconds)
    {
        (previousPosition, previousRotation) = (Twin.Position, Twin.Orientation);
        Twin.Velocity = body.Velocity;
        Twin.AngularVelocity = body.AngularVelocity;
        Twin.Damping = (MathUtil.Clamp01(body.Drag * sliceSeconds), MathUtil.Clamp01(body.AngularDrag * sliceSeconds));
        foreach (var wheel in wheels)
            wheel.Collider.BeginStep();
    }

    public void BeginSlice(float seconds)
    {
        float spin = Twin.AngularVelocity.Length();
        if (spin > FASTEST_SPIN)
            Twin.AngularVelocity *= FASTEST_SPIN / spin;

        (sliceVelocity, sliceSpin) = (Twin.Velocity, Twin.AngularVelocity);
        foreach (var wheel in wheels)
            wheel.Advance(seconds);
    }

    /// <summary>As it was before any wheel pushed in this slice; if each felt the push of the last, a parked car would creep.</summary>
    public Vector3 VelocityAt(Vector3 point) => sliceVelocity + Vector3.Cross(sliceSpin, point - (Vector3)Twin.Position);

    public void EndStep() => (body.Velocity, body.AngularVelocity) = (Twin.Velocity, Twin.AngularVelocity);

    public void RestWheels()
    {
        foreach (var wheel in wheels)
            wheel.Collider.Rest();
    }

    private Vector3 MiddleOfColliders()
    {
        var solids = body.SceneObject.GetAllInChildren<Collider>()
            .FindAll(collider => !collider.IsTrigger && collider.AttachedBody == body);
        var sum = solids.Aggregate(Vector3.Zero, (total, collider) => total + collider.CenterAround(origin) - Pivot);
        return Quaternion.Conjugate(body.Transform.Rotation) * sum / Math.Max(solids.Count, 1);
    }
}

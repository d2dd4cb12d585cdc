using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Laneweaver.Engine.Physics.Solving;

/// <summary>Decides which shapes collide, limits how hard they are pushed apart, and notes each contact for the handlers.</summary>
internal sealed class ContactFilter(World world, ContactLog log) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public float SliceSeconds { get; set; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is SolverShape a && proxyB is SolverShape b
        && !a.Collider.Ignores(b.Collider) && !HangsOn(a, b) && !HangsOn(b, a);

    /// <summary>The solver pushes in proportion to the depth, so a deep overlap is handed to it as a shallow one.</summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal,
        ref float penetration)
    {
        var (a, b) = ((SolverShape)shapeA, (SolverShape)shapeB);
        var middle = (pointA + pointB) * 0.5f;
        log.Note(a, b, middle);

        float fastest = MathF.Min(PushOutLimit(a), PushOutLimit(b));
        float deepest = ContactData.Contact.AllowedPenetration + fastest * SliceSeconds / ContactData.Contact.BiasFactor;
        if (penetration <= deepest)
            return true;

        var half = normal * (deepest / 2);
        world.RegisterContact(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, middle + half, middle - half, normal);
        return false;
    }

    private static bool HangsOn(SolverShape limb, SolverShape other) => limb.Owner?.HangsOn is { } parent && parent == other.Owner?.Body;

    private static float PushOutLimit(SolverShape shape) => shape.Owner?.Body.MaxDepenetrationVelocity ?? float.PositiveInfinity;
}

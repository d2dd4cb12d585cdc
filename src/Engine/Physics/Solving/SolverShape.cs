using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Laneweaver.Engine.Physics.Solving;

/// <summary>A solid collider as the solver knows it, placed relative to the centre of mass of the body that holds it.</summary>
internal sealed class SolverShape(Collider collider, DynamicBody? owner, Vector3 offset, Quaternion rotation) : RigidBodyShape
{
    public Collider Collider => collider;

    /// <summary>Null for scenery and for the colliders of kinematic bodies; each of those has a solver body to itself.</summary>
    public DynamicBody? Owner => owner;

    public RoundedBox Box { get; set; } = collider.Shape;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Box.SupportMap(Quaternion.Conjugate(rotation) * (Vector3)direction, out var corner);
        result = offset + rotation * (Vector3)corner;
    }

    public override void GetCenter(out JVector point) => point = offset;

    /// <summary>Turns a point of the solver's space into the collider's own.</summary>
    public Vector3 ToColliderSpace(Vector3 point)
    {
        var inBody = Quaternion.Conjugate(RigidBody.Orientation) * (point - (Vector3)RigidBody.Position);
        return collider.Center + Quaternion.Conjugate(rotation) * (inBody - offset) / collider.Transform.WorldScale;
    }
}

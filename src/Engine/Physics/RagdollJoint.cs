namespace Laneweaver.Engine.Physics;

/// <summary>
/// Hangs the body beside it on another, at this object's origin, while both are dynamic. The limits count from the pose in which
/// they turned dynamic. Joined bodies do not collide with each other. A small swing makes a hinge, such as a knee.
/// </summary>
[Registered]
public sealed class RagdollJoint : Component
{
    [Authored]
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The axis of the twist, in this object's space.</summary>
    [Authored]
    public Vector3 Axis { get; set; } = Vector3.Right;

    /// <summary>Degrees about the axis.</summary>
    [Authored]
    public float MinTwist { get; set; } = -45;

    /// <summary>Degrees about the axis.</summary>
    [Authored]
    public float MaxTwist { get; set; } = 45;

    /// <summary>Degrees by which the axis itself may tilt.</summary>
    [Authored]
    public float Swing { get; set; } = 30;
}

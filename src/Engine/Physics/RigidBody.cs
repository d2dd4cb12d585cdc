namespace Laneweaver.Engine.Physics;

/// <summary>
/// Makes one body of the colliders on and below its object. A kinematic body is moved through its transform; a dynamic one is
/// moved by the solver, which writes the transform.
/// </summary>
[Registered]
public sealed class RigidBody : Component
{
    /// <summary>Turning kinematic counts as a teleport: it is how a wreck is put back on the road.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsActiveAndEnabled)
                PhysicsWorld.OnMotionChanged(this);
        }
    }

    /// <summary>Shows a dynamic body between its last two steps. Without it, slow motion is five pictures a second.</summary>
    [Authored]
    public bool Interpolate { get; set; }

    /// <summary>Kilograms. Like the centre of mass, it is read when the body turns dynamic.</summary>
    [Authored]
    public float Mass { get; set; } = 1;

    /// <summary>In the body's own space; null for the middle of its solid colliders.</summary>
    [Authored]
    public Vector3? CenterOfMass { get; set; }

    /// <summary>How hard the body is to turn, compared with one whose mass fills its colliders evenly.</summary>
    [Authored]
    public float InertiaScale { get; set; } = 1;

    /// <summary>The share of its speed that the body loses in a second.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>The share of its spin that the body loses in a second.</summary>
    [Authored]
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The most metres per second at which the body is pushed out of something that it overlaps.</summary>
    [Authored]
    public float MaxDepenetrationVelocity { get; set; } = 10;

    /// <summary>Metres per second. For a kinematic body it is measured from the last frame's movement.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal bool IsDynamic => IsActiveAndEnabled && !IsKinematic;

    /// <summary>Where the last frame's movement ended; null after a jump.</summary>
    internal Vector3? MovedTo { get; set; }

    internal Vector3 Movement { get; private set; }

    /// <summary>Pushes a dynamic body with so many newtons for the length of one physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (!IsKinematic)
            Velocity += force * (Time.PHYSICS_STEP / Mass);
    }

    /// <summary>Moves the body without touching anything on the way, and without the jump counting as speed.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        PhysicsWorld.OnTeleported(this);
    }

    internal void MeasureMovement()
    {
        if (MovedTo is not { } from)
        {
            Movement = Vector3.Zero;
            return;
        }

        MovedTo = Transform.Position;
        Movement = Transform.Position - from;
        if (IsKinematic && Time.Delta > 0)
            Velocity = Movement / Time.Delta;
    }

    protected internal override void OnEnable() => PhysicsWorld.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Remove(this);
}

namespace Laneweaver.Engine.Physics;

/// <summary>A convex shape, scaled by its transform. It moves with the nearest body above it; without one it is scenery.</summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? ignored;

    private protected Collider()
    {
    }

    /// <summary>A trigger stops nothing; it tells the <see cref="ITriggerHandler"/>s of both objects about overlaps.</summary>
    [Authored]
    public bool IsTrigger { get; set; }

    [Authored]
    public Vector3 Center { get; set; }

    [Authored]
    public PhysicsMaterial? Material { get; set; }

    public RigidBody? AttachedBody => SceneObject.GetInParent<RigidBody>();

    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    internal RoundedBox Shape => ShapeAt(Vector3.Abs(Transform.WorldScale));

    /// <summary>Where the last trigger sweep left the centre; null after a jump, which is not swept.</summary>
    internal Vector3? SweptTo { get; set; }

    /// <summary>Lets this collider and another pass through each other unnoticed, or with false collide again.</summary>
    public void IgnoreCollision(Collider other, bool ignore = true)
    {
        SetIgnored(other, ignore);
        other.SetIgnored(this, ignore);
    }

    internal bool Ignores(Collider other) => ignored?.Contains(other) ?? false;

    /// <summary>The centre as seen from <paramref name="origin"/>; exact near that point, however far down the road it is.</summary>
    internal Vector3 CenterAround(Vector3 origin) => Vector3.Transform(Center, Transform.LocalToWorldAround(origin));

    protected internal override void OnEnable() => PhysicsWorld.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Remove(this);

    private protected abstract RoundedBox ShapeAt(Vector3 scale);

    private void SetIgnored(Collider other, bool ignore)
    {
        if (ignore)
            (ignored ??= []).Add(other);
        else
            ignored?.Remove(other);
    }
}

/*
 * Runs a crash in a Jitter world that mirrors the game's objects: a dynamic body gets a twin that
 * carries its colliders as shapes, and any other solid collider gets a solver body to itself. Step
 * updates the mirror, carries velocities in, runs the world in slices, carries velocities out and
 * then reports contacts. Poses do not travel with Step: the twins keep their own between steps,
 * ReadTransforms takes over the bodies' poses, and WriteTransforms hands the solver's back.
 */
using Jitter2;
using Jitter2.Dynamics;

namespace Laneweaver.Engine.Physics.Solving;

/// <summary>
/// The simulation of one crash. Its space is centred on where the crash began, because 100 km down the road a float is too
/// coarse for contacts.
/// </summary>
internal sealed class Solver : IDisposable
{
    /// <summary>Metres that a body may move between two looks for contacts; a step is cut into as many slices as that takes.</summary>
    private const float LONGEST_STRIDE = 0.08f;

    private const int FEWEST_SLICES = 4;
    /// <summary>
    /// Beyond this the stride grows instead: 32 slices of 0.08 m cover 2.56 m in a step.
    /// </summary>
    private const int MOST_SLICES = 32;

    private readonly World world = new() { Gravity = -Vector3.Up * PhysicsWorld.GRAVITY, AllowDeactivation = false };
    private readonly Dictionary<RigidBody, DynamicBody> dynamics = [];
    private readonly Dictionary<Collider, SolverShape> shapes = [];
    private readonly ContactLog contacts;
    private readonly ContactFilter filter;
    private readonly Vector3 origin;

    public Solver(Vector3 near)
    {
        origin = Vector3.Round(near);
        contacts = new ContactLog(world);
        filter = new ContactFilter(world, contacts);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;
    }

    public void Step(List<RigidBody> bodies, List<Collider> colliders)
    {
        // Bodies go first because Mirror looks up each collider's owner among them; otherwise a
        // newly dynamic body's colliders would be mirrored as obstacles for this step.
        AdmitBodies(bodies);
        foreach (var collider in colliders)
            Mirror(collider);

        int slices = CountSlices();
        filter.SliceSeconds = Time.PHYSICS_STEP / slices;
        foreach (var dynamic in dynamics.Values)
            dynamic.BeginStep(filter.SliceSeconds);

        for (int i = 0; i < slices; i++)
            RunSlice(filter.SliceSeconds);

        // Velocities are back on the bodies before contacts are reported, so a handler sees the
        // outcome of the step, and a velocity it sets is picked up by the next BeginStep.
        foreach (var dynamic in dynamics.Values)
            dynamic.EndStep();
        contacts.Report();
    }

    public void ReadTransforms()
    {
        foreach (var dynamic in dynamics.Values)
            dynamic.ReadTransform();
    }

    /// <summary>The bodies come parents first, so a limb is placed after the body that carries it.</summary>
    public void WriteTransforms(List<RigidBody> bodies)
    {
        foreach (var body in bodies)
            dynamics.GetValueOrDefault(body)?.WriteTransform();
    }

    public void Remove(RigidBody body)
    {
        if (!dynamics.Remove(body, out var dynamic))
            return;

        // The shapes leave with the twin, but their entries must go too, or Mirror would find
        // shapes of a removed body.
        foreach (var shape in dynamic.Twin.Shapes)
            shapes.Remove(((SolverShape)shape).Collider);
        world.Remove(dynamic.Twin);
        dynamic.RestWheels();
    }

    public void Remove(Collider collider)
    {
        if (!shapes.Remove(collider, out var shape))
            return;

        // A part shares its twin with others, so only the shape goes and mass and inertia stay; an
        // obstacle's solver body has no other shape and goes whole.
        if (shape.Owner is { } owner)
            owner.Twin.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        else
            world.Remove(shape.RigidBody);
    }

    /// <summary>With no dynamic body left there are no contacts either, and the handlers hear that they have ended.</summary>
    public void Dispose()
    {
        contacts.Report();
        world.Dispose();
    }

    private void AdmitBodies(List<RigidBody> bodies)
    {
        foreach (var body in bodies)
        {
            if (body.IsDynamic && !dynamics.ContainsKey(body))
                dynamics[body] = new DynamicBody(body, world.CreateRigidBody(), origin);
        }

        // A second pass, because a joint needs both twins. A limb whose parent is not dynamic yet
        // stays loose and is tried again at each step.
        foreach (var limb in dynamics.Values)
        {
            if (limb is { IsJoined: false, HangsOn: { } parent } && dynamics.TryGetValue(parent, out var carrier))
                limb.Join(carrier);
        }
    }

    private void Mirror(Collider collider)
    {
        var body = collider.AttachedBody;
        var owner = body is null ? null : dynamics.GetValueOrDefault(body);
        // When a kinematic car turns dynamic, its shape still has a null owner while the lookup
        // finds one, so the obstacle is dropped and rebuilt as a part.
        if (shapes.TryGetValue(collider, out var shape) && (collider.IsTrigger || shape.Owner != owner))
        {
            Remove(collider);
            shape = null;
        }

        if (collider.IsTrigger)
            return;

        shape ??= shapes[collider] = owner is null ? AddObstacle(collider, isMoving: body is not null) : AddPart(collider, owner);
        if (owner is null)
            PlaceObstacle(shape, body);
    }

    private static SolverShape AddPart(Collider collider, DynamicBody owner)
    {
        var (offset, rotation) = owner.Locate(collider.Transform, collider.Center);
        var shape = Attach(new SolverShape(collider, owner, offset, rotation), owner.Twin);
        // Attaching preserves the old mass and inertia, so they are set again with the new shape
        // in place.
        owner.Weigh();
        return shape;
    }

    private SolverShape AddObstacle(Collider collider, bool isMoving)
    {
        var twin = world.CreateRigidBody();
        twin.MotionType = isMoving ? MotionType.Kinematic : MotionType.Static;
        return Attach(new SolverShape(collider, null, Vector3.Zero, Quaternion.Identity), twin);
    }

    private static SolverShape Attach(SolverShape shape, Jitter2.Dynamics.RigidBody twin)
    {
        twin.AddShape(shape, MassInertiaUpdateMode.Preserve);
        // Friction and bounce belong to the solver body, so on a twin with several parts the last
        // one attached decides. Bounciness 1.4 counts as 1, and no material means no bounce.
        twin.Friction = MathF.Max(shape.Collider.Material?.friction ?? PhysicsMaterial.DEFAULT_FRICTION, 0);
        twin.Restitution = MathUtil.Clamp01(shape.Collider.Material?.bounciness ?? 0);
        return shape;
    }

    /// <summary>Scenery has no velocity even when it is moved: the ground follows the player, and must drag nothing along.</summary>
    private void PlaceObstacle(SolverShape shape, RigidBody? body)
    {
        // Repeated at every step, so an obstacle follows its collider's size and pose, whereas a
        // part keeps the offset it was attached with.
        shape.Box = shape.Collider.Shape;
        shape.RigidBody.Orientation = shape.Collider.Transform.Rotation;
        shape.RigidBody.Position = shape.Collider.CenterAround(origin);
        if (body is not null && shape.RigidBody.MotionType == MotionType.Kinematic)
            shape.RigidBody.Velocity = body.Velocity;
    }

    private int CountSlices()
    {
        float fastest = 0;
        foreach (var body in dynamics.Keys)
            fastest = MathF.Max(fastest, body.Velocity.Length());
        // A fastest body covering 0.5 m in the step gives 6.25, so 7 slices; 0.1 m gives 2, raised
        // to 4.
        return Math.Clamp(MathUtil.CeilToInt(fastest * Time.PHYSICS_STEP / LONGEST_STRIDE), FEWEST_SLICES, MOST_SLICES);
    }

    private void RunSlice(float seconds)
    {
        // Wheels push before the world steps, so that their impulses count in this same slice.
        foreach (var dynamic in dynamics.Values)
            dynamic.BeginSlice(seconds);
        world.Step(seconds, multiThread: false);
        contacts.AddImpulsesOfSlice();
    }
}

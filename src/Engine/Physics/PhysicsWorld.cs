using Jitter2.Collision;
using Laneweaver.Engine.Physics.Solving;

namespace Laneweaver.Engine.Physics;

/// <summary>
/// All enabled bodies and colliders. Triggers are swept once a frame; the solver exists only while some body is dynamic, so
/// ordinary driving does not pay for it.
/// </summary>
public static class PhysicsWorld
{
    public const float GRAVITY = 9.81f;

    private static readonly List<Collider> Colliders = [];
    private static readonly List<RigidBody> Bodies = [];
    private static readonly TriggerSweep Triggers = new(Colliders, Bodies);

    private static Solver? solver;
    private static bool mustSync;

    /// <summary>Gets the solver ready off the main thread. Otherwise the first crash stalls while its code is compiled.</summary>
    public static void WarmUp() => Background.Run(static () => Task.FromResult(Rehearsal.Run())).Forget();

    /// <summary>Makes the simulation go on from where the transforms now stand.</summary>
    public static void SyncTransforms() => mustSync = true;

    /// <summary>Finds the nearest solid collider along a ray that starts outside it.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        foreach (var collider in Colliders)
        {
            if (!collider.IsTrigger
                && NarrowPhase.RayCast(collider.Shape, collider.Transform.Rotation, collider.CenterAround(ray.Origin), Vector3.Zero,
                    ray.Direction, out float distance, out var normal)
                && distance > 0 && distance <= maxDistance)
            {
                hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
                maxDistance = distance;
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>
    /// What is shown lags the solver by up to a step, and in slow motion the next step may be a fifth of a second away. A body
    /// that has just turned dynamic would hang still until then, and meet the others where they are not yet seen. So everything
    /// starts afresh from what is shown, with a step at once.
    /// </summary>
    internal static void BeginFrame()
    {
        if (!mustSync)
            return;

        mustSync = false;
        if (FirstDynamicBody() is null)
            return;

        solver?.ReadTransforms();
        Time.RestartPhysicsSteps();
    }

    internal static void Step()
    {
        if (FirstDynamicBody() is { } body)
        {
            solver ??= new Solver(body.Transform.Position);
            solver.Step(Bodies, Colliders);
        }
        else
        {
            Shutdown();
        }
    }

    internal static void BeforeFrameSteps()
    {
        Triggers.SettleJumps();
        solver?.WriteTransforms(Bodies);
    }

    /// <summary>Sweeping before the frame is drawn means that a car is never seen inside the one it hits.</summary>
    internal static void AfterFrameSteps() => Triggers.Run();

    internal static void Shutdown()
    {
        solver?.Dispose();
        solver = null;
    }

    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        Triggers.Forget(collider);
        solver?.Remove(collider);
    }

    internal static void Add(RigidBody body)
    {
        Bodies.Add(body);
        mustSync |= body.IsDynamic;
    }

    internal static void Remove(RigidBody body)
    {
        Bodies.Remove(body);
        body.MovedTo = null;
        solver?.Remove(body);
    }

    internal static void OnMotionChanged(RigidBody body)
    {
        if (body.IsKinematic)
        {
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            OnTeleported(body);
        }
        else
        {
            Triggers.OnTurnedDynamic(body);
            SyncTransforms();
        }
    }

    internal static void OnTeleported(RigidBody body)
    {
        Triggers.ForgetAllWithin(body.Transform);
        solver?.Remove(body);
    }

    private static RigidBody? FirstDynamicBody() => Bodies.Find(static body => body.IsDynamic);
}

/*
 * Keeps one record per pair of shapes and carries it from step to step, which is how a new contact
 * is told from a lasting or ended one. ContactFilter notes pairs while collisions are found, the
 * solved impulses are then added slice by slice, and the report at the end of the step tells both
 * sides and resets the records for the next.
 */
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;

namespace Laneweaver.Engine.Physics.Solving;

/// <summary>Gathers the contacts of all slices of a physics step, and reports them once to the collision handlers.</summary>
internal sealed class ContactLog(World world)
{
    /// <summary>The upper bits of the usage mask tell which of the four contact points the last solve used.</summary>
    private const int SOLVED_BITS_SHIFT = 4;

    private readonly List<Touch> touches = [];
    private readonly List<(Collision Collision, ContactPhase Phase)> reports = [];

    /// <summary>
    /// Points are kept in each collider's own space, and a later slice overwrites those of an
    /// earlier one. One note in any slice makes the pair count as touching for the whole step.
    /// </summary>
    public void Note(SolverShape a, SolverShape b, Vector3 point)
    {
        ref var touch = ref Find(a, b);
        (touch.PointOnA, touch.PointOnB, touch.IsTouching) = (a.ToColliderSpace(point), b.ToColliderSpace(point), true);
    }

    public void AddImpulsesOfSlice()
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
        {
            // A pair noted in an earlier slice may have no arbiter by now; it then adds nothing
            // and keeps the sum so far.
            if (touch.IsTouching && world.GetArbiter(touch.A.ShapeId, touch.B.ShapeId, out var arbiter))
                touch.ImpulseOnB += Impulse(arbiter.Handle.Data);
        }
    }

    /// <summary>Exits come first, so that a handler which keeps one current contact ends the step holding a live one.</summary>
    public void Report()
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
        {
            // A pair noted in two steps and absent from the third gives Enter, Stay, Exit.
            var phase = !touch.IsTouching ? ContactPhase.Exit : touch.WasReported ? ContactPhase.Stay : ContactPhase.Enter;
            int index = phase == ContactPhase.Exit ? 0 : reports.Count;
            reports.Insert(index, (new Collision(touch.B.Collider, touch.A.Collider, touch.PointOnB, touch.ImpulseOnB), phase));
            // The solver's sum is the push on B, so A gets its opposite. Inserted at the same
            // index, A's report lands before B's.
            reports.Insert(index, (new Collision(touch.A.Collider, touch.B.Collider, touch.PointOnA, -touch.ImpulseOnB), phase));
            (touch.WasReported, touch.IsTouching, touch.ImpulseOnB) = (touch.IsTouching, false, Vector3.Zero);
        }

        // WasReported now holds whether this step touched, so only pairs whose exit was just
        // queued are dropped.
        touches.RemoveAll(static touch => !touch.WasReported);
        foreach (var (collision, phase) in reports)
        {
            Tell(collision.Own.SceneObject, collision, phase);
            // A body on the collider's own object has already been told.
            if (collision.Own.AttachedBody is { } body && body.SceneObject != collision.Own.SceneObject)
                Tell(body.SceneObject, collision, phase);
        }

        reports.Clear();
    }

    private static Vector3 Impulse(in ContactData data)
    {
        // A usage mask of 0011 0100 shifts to 0011; points whose bit is then clear count as zero.
        uint solved = data.UsageMask >> SOLVED_BITS_SHIFT;
        return Part(data.Contact0, ContactData.MaskContact0) + Part(data.Contact1, ContactData.MaskContact1)
            + Part(data.Contact2, ContactData.MaskContact2) + Part(data.Contact3, ContactData.MaskContact3);

        Vector3 Part(ContactData.Contact contact, uint mask) => (solved & mask) == 0 ? Vector3.Zero : contact.Normal * contact.Impulse;
    }

    private static void Tell(SceneObject target, Collision collision, ContactPhase phase)
    {
        // The count is read afresh each turn because a handler may change the components.
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is ICollisionHandler handler and Component { IsActiveAndEnabled: true })
                Guard.Run((handler, collision, phase), static call => Call(call.handler, call.collision, call.phase));
        }
    }

    private static void Call(ICollisionHandler handler, Collision collision, ContactPhase phase)
    {
        if (phase == ContactPhase.Enter)
            handler.OnCollisionEnter(collision);
        else if (phase == ContactPhase.Stay)
            handler.OnCollisionStay(collision);
        else
            handler.OnCollisionExit(collision);
    }

    /// <summary>
    /// The result points into the list's storage, so use it before anything else is added. The
    /// order of the pair matters: (a, b) and (b, a) are separate records.
    /// </summary>
    private ref Touch Find(SolverShape a, SolverShape b)
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
        {
            if (touch.A == a && touch.B == b)
                return ref touch;
        }

        touches.Add(new Touch { A = a, B = b });
        return ref CollectionsMarshal.AsSpan(touches)[^1];
    }

    private struct Touch
    {
        public SolverShape A, B;
        public Vector3 PointOnA, PointOnB, ImpulseOnB;
        public bool IsTouching, WasReported;
    }
}

using System.Runtime.InteropServices;
using Jitter2.Collision;

namespace Laneweaver.Engine.Physics;

/// <summary>
/// Finds what each trigger touched along the whole of this frame's movement, and tells the handlers in the order it happened.
/// Bodies that a handler turns dynamic are taken back to the moment of that contact, so a crash starts bumper to bumper however
/// far the frame had carried the cars into or past each other.
/// </summary>
internal sealed class TriggerSweep(List<Collider> colliders, List<RigidBody> bodies)
{
    private const float END_OF_FRAME = 1;

    private readonly List<Path> paths = [];
    private readonly List<Pair> overlaps = [];
    private readonly List<Report> reports = [];
    private readonly HashSet<RigidBody> turnedDynamic = [];
    private readonly HashSet<RigidBody> takenBack = [];
    private bool isReporting;

    /// <summary>Whatever was enabled or teleported has been put in its place by now, and is swept from there.</summary>
    public void SettleJumps()
    {
        foreach (var collider in colliders)
            collider.SweptTo ??= collider.WorldCenter;
        foreach (var body in bodies)
            body.MovedTo ??= body.Transform.Position;
    }

    public void Run()
    {
        foreach (var body in bodies)
            body.MeasureMovement();

        TracePaths();
        FindReports();
        DeliverReports();
    }

    public void Forget(Collider collider)
    {
        collider.SweptTo = null;
        for (int i = overlaps.Count - 1; i >= 0; i--)
        {
            if (overlaps[i].A == collider || overlaps[i].B == collider)
                overlaps.RemoveAt(i);
        }
    }

    public void ForgetAllWithin(Transform root)
    {
        foreach (var collider in colliders)
        {
            if (collider.Transform.IsWithin(root))
                Forget(collider);
        }

        foreach (var body in bodies)
        {
            if (body.Transform.IsWithin(root))
                body.MovedTo = null;
        }
    }

    public void OnTurnedDynamic(RigidBody body)
    {
        if (isReporting)
            turnedDynamic.Add(body);
    }

    private void TracePaths()
    {
        paths.Clear();
        foreach (var collider in colliders)
        {
            if (collider.SweptTo is not { } from)
                continue;

            var to = collider.WorldCenter;
            var reach = collider.Shape.Reach(collider.Transform.Rotation);
            paths.Add(new Path(collider, from, to, Vector3.Min(from, to) - reach, Vector3.Max(from, to) + reach));
            collider.SweptTo = to;
        }
    }

    /// <summary>Every pair is tried: for a few dozen colliders that is cheaper than keeping a tree of things that all move.</summary>
    private void FindReports()
    {
        reports.Clear();
        overlaps.RemoveAll(static pair => !pair.CanOverlap);

        var all = CollectionsMarshal.AsSpan(paths);
        for (int i = 0; i < all.Length; i++)
        {
            for (int j = i + 1; j < all.Length; j++)
            {
                if (all[i].IsNear(all[j]))
                    Examine(all[i], all[j]);
            }
        }
    }

    private void Examine(in Path a, in Path b)
    {
        var pair = new Pair(a.Collider, b.Collider);
        if (!pair.CanOverlap || !pair.IsHeard)
            return;

        var (shapeA, shapeB) = (pair.A.Shape, pair.B.Shape);
        var (rotationA, rotationB) = (pair.A.Transform.Rotation, pair.B.Transform.Rotation);
        var (start, end) = (b.From - a.From, b.To - a.To);
        bool endsInside = NarrowPhase.Overlap(shapeA, shapeB, rotationA, rotationB, Vector3.Zero, end);
        if (overlaps.Contains(pair))
        {
            Queue(new Report(pair, endsInside ? ContactPhase.Stay : ContactPhase.Exit, END_OF_FRAME));
            return;
        }

        bool meets = NarrowPhase.Sweep(shapeA, shapeB, rotationA, rotationB, Vector3.Zero, start, Vector3.Zero, end - start,
            out _, out _, out _, out float moment) && moment <= END_OF_FRAME;

        // A pair that parted in the last frame may still graze at the start of this one.
        if (endsInside || (meets && moment > 0))
        {
            Queue(new Report(pair, ContactPhase.Enter, meets ? moment : END_OF_FRAME));
            if (!endsInside)
                Queue(new Report(pair, ContactPhase.Exit, END_OF_FRAME));
        }
    }

    private void Queue(Report report)
    {
        int index = reports.Count;
        while (index > 0 && reports[index - 1].Moment > report.Moment)
            index--;
        reports.Insert(index, report);
    }

    private void DeliverReports()
    {
        isReporting = true;
        foreach (var report in reports)
        {
            if (IsOnItsPath(report.Pair.A) && IsOnItsPath(report.Pair.B))
                Deliver(report);
        }

        isReporting = false;
        takenBack.Clear();
    }

    /// <summary>An earlier handler may have disabled, teleported or stopped the collider; the rest of its path never happened.</summary>
    private bool IsOnItsPath(Collider collider) =>
        collider.SweptTo is not null && !(takenBack.Count > 0 && collider.AttachedBody is { } body && takenBack.Contains(body));

    private void Deliver(Report report)
    {
        var (pair, phase, moment) = report;
        if (phase == ContactPhase.Enter)
            overlaps.Add(pair);
        else if (phase == ContactPhase.Exit)
            overlaps.Remove(pair);

        Tell(pair.A, pair.B, phase);
        Tell(pair.B, pair.A, phase);
        if (turnedDynamic.Count > 0)
            TakeBack(pair, moment);
    }

    private static void Tell(Collider own, Collider other, ContactPhase phase)
    {
        var components = own.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerHandler handler and Component { IsActiveAndEnabled: true })
                Guard.Run((handler, other, phase), static call => Call(call.handler, call.other, call.phase));
        }
    }

    private static void Call(ITriggerHandler handler, Collider other, ContactPhase phase)
    {
        if (phase == ContactPhase.Enter)
            handler.OnTriggerEnter(other);
        else if (phase == ContactPhase.Stay)
            handler.OnTriggerStay(other);
        else
            handler.OnTriggerExit(other);
    }

    /// <summary>Bodies are listed parents first, so a limb is placed after the body that carries it.</summary>
    private void TakeBack(Pair pair, float moment)
    {
        foreach (var body in bodies)
        {
            bool isInvolved = turnedDynamic.Contains(body) || body == pair.A.AttachedBody || body == pair.B.AttachedBody;
            if (isInvolved && body.IsDynamic && body.MovedTo is { } end && takenBack.Add(body))
                body.MovedTo = body.Transform.Position = end - body.Movement * (END_OF_FRAME - moment);
        }

        foreach (var collider in colliders)
        {
            if (collider.SweptTo is not null && !IsOnItsPath(collider))
                collider.SweptTo = collider.WorldCenter;
        }

        turnedDynamic.Clear();
    }

    /// <summary>A collider's way through this frame, and the box around all of it.</summary>
    private readonly record struct Path(Collider Collider, Vector3 From, Vector3 To, Vector3 Min, Vector3 Max)
    {
        public bool IsNear(in Path other) =>
            Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);
    }

    /// <summary>A was enabled before B.</summary>
    private readonly record struct Pair(Collider A, Collider B)
    {
        public bool CanOverlap => (A.IsTrigger || B.IsTrigger) && A.AttachedBody != B.AttachedBody && !A.Ignores(B);

        public bool IsHeard => (A.Get<ITriggerHandler>() ?? B.Get<ITriggerHandler>()) is not null;
    }

    /// <summary>The moment is a share of the frame.</summary>
    private readonly record struct Report(Pair Pair, ContactPhase Phase, float Moment);
}

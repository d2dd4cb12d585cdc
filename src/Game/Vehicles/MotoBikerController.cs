/*
 * Switches the rider between two states on static events: a restart mounts it, a hit drops it.
 * Mounted, its bodies are kinematic and it is a child of the current bike at zero offset. Fallen,
 * it has no parent and its bodies move by physics. The bodies, colliders and skins are gathered
 * once on creation, before the first mount, and both states work on those lists.
 */
using System.Collections;
using Laneweaver.Engine.Animation;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Annotations;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Vehicles;

/// <summary>The motorbike's rider: part of the bike while it drives, a ragdoll once it has crashed.</summary>
[Registered]
public sealed class MotoBikerController : Component
{
    /// <summary>Holds the riding pose; enabling it puts the limbs back.</summary>
    public Animator? animator;

    [Tooltip("Caps the push-out speed when ragdoll colliders start inside something")]
    public float maxDepenetrationVelocity = 3;

    [Tooltip("If enabled, the ragdoll rider collides with their own motorcycle after a crash")]
    public bool collideWithBike;

    private List<RigidBody> rbList = [];
    private List<Collider> ragdollColliders = [];
    private List<SkinnedMeshRenderer> skinnedRenderers = [];
    private Routine? interpolationRoutine;

    protected override void OnCreate()
    {
        RunnerGameplay.OnRestart += Mount;
        RunnerCarController.OnHit += FallOff;
        rbList = SceneObject.GetAllInChildren<RigidBody>();
        ragdollColliders = SceneObject.GetAllInChildren<Collider>();
        skinnedRenderers = SceneObject.GetAllInChildren<SkinnedMeshRenderer>();
        Mount();
    }

    protected override void OnDestroy()
    {
        // The static events would otherwise keep calling a destroyed rider.
        RunnerGameplay.OnRestart -= Mount;
        RunnerCarController.OnHit -= FallOff;
    }

    private void Mount()
    {
        interpolationRoutine?.Stop();
        foreach (var body in rbList)
            (body.IsKinematic, body.Interpolate) = (true, false);

        skinnedRenderers.ForEach(static skin => skin.updateWhenOffscreen = false);
        animator?.Enabled = true;
        // Without a bike the rider still turns kinematic, but keeps its parent and place.
        if (RunnerCarController.Instance is not { } bike)
            return;

        Transform.SetParent(bike.Transform);
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    private void FallOff()
    {
        if (RunnerCarController.Instance is not { } bike)
            return;

        SetCollisionsWith(bike);
        animator?.Enabled = false;
        Transform.SetParent(null);
        // Detaching comes first, so the physics has the current poses before the bodies turn
        // dynamic.
        PhysicsWorld.SyncTransforms();
        foreach (var body in rbList)
        {
            (body.IsKinematic, body.Interpolate) = (false, false);
            body.MaxDepenetrationVelocity = maxDepenetrationVelocity;
            // Each limb starts at the bike's speed along the world's forward axis, whatever the
            // bike's heading.
            body.Velocity = Vector3.Forward * bike.Speed;
            body.AngularVelocity = Vector3.Zero;
        }

        skinnedRenderers.ForEach(static skin => skin.updateWhenOffscreen = true);
        interpolationRoutine?.Stop();
        interpolationRoutine = StartRoutine(InterpolateAfterFirstStep());
    }

    private void SetCollisionsWith(RunnerCarController bike)
    {
        foreach (var part in bike.SceneObject.GetAllInChildren<Collider>(includeInactive: true))
        {
            // The rider is still the bike's child here, so the search also finds its own limbs;
            // skipping them leaves limb-to-limb collisions alone.
            if (!part.Transform.IsWithin(Transform))
                ragdollColliders.ForEach(limb => limb.IgnoreCollision(part, !collideWithBike));
        }
    }

    private IEnumerator InterpolateAfterFirstStep()
    {
        yield return Wait.PhysicsStep();
        // Bodies that are kinematic by now stay without interpolation.
        foreach (var body in rbList)
            body.Interpolate = !body.IsKinematic;
    }
}

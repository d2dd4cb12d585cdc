/*
 * Each update moves a boom, one of the rig's helper transforms, to the target, turns it part of
 * the way towards the body's velocity and puts the camera at its far end. The boom belongs to the
 * rig because its rotation must carry over from frame to frame. DefaultPosition leaves the boom
 * alone and uses the target's own rotation. Both end in Place, which needs a shared camera.
 */
using Laneweaver.Engine.Physics;

namespace Laneweaver.Framework.Cameras;

/// <summary>Trails the target on a boom that swings round to the way the target's rigid body is moving.</summary>
[Registered]
public sealed class ChaseCameraBehavior : CameraBehavior
{
    public const string BOOM = "chase";

    private const float STANDSTILL_MPS = 1;
    private const float SLOWEST_SWING_MPS = 10;

    public float Distance = 5;
    public float Up_offset = 1;

    /// <summary>How eagerly the boom swings.</summary>
    public float Damping = 5;

    /// <summary>The boom's elevation in degrees.</summary>
    public float angle = 30;

    public float positionSmoothTime = 0.2f;
    public float rotationSpeed = 5;

    public override void UpdatePosition(CameraManager cm, Transform target, float deltaTime)
    {
        var boom = cm.GetHelper(BOOM);
        boom.Position = target.Position;
        Swing(boom, target.SceneObject.Require<RigidBody>().Velocity, deltaTime);
        Place(cm, boom.TransformPoint(cm.BaseRotation * Offset(cm)), target);
    }

    public override void DefaultPosition(CameraManager cm, Transform target) => Place(cm, target.TransformPoint(Offset(cm)), target);

    private void Swing(Transform boom, Vector3 velocity, float deltaTime)
    {
        float speed = velocity.Length();
        // A velocity near zero gives no usable direction, so the boom keeps its last one.
        if (speed <= STANDSTILL_MPS)
            return;

        // The part of the turn made this frame: at 20 m/s, Damping 5 and 0.02 s it is 20 * 0.05 *
        // 0.02 * 2 = 0.04. Below 10 m/s the speed counts as 10.
        float share = MathF.Max(speed, SLOWEST_SWING_MPS) * (Damping / 100) * deltaTime * 2;
        boom.Rotation = Quaternion.Lerp(boom.Rotation, Quaternion.LookRotation(velocity), MathUtil.Clamp01(share));
    }

    /// <summary>
    /// At 30 degrees and distance 5 this is 2.5 up and about 4.33 back, before the rig's distance
    /// multiplier.
    /// </summary>
    private Vector3 Offset(CameraManager cm) => Quaternion.Euler(angle, 0, 0) * -Vector3.Forward * Distance * cm.CurrentViewDistanceMult;

    private void Place(CameraManager cm, Vector3 position, Transform target)
    {
        var camera = cm.SharedCamera!.Transform;
        camera.Position = cm.clearance?.KeepClear(position) ?? position;
        camera.LookAt(target.Position + Vector3.Up * Up_offset);
    }
}

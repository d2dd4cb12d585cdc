namespace Laneweaver.Framework.Cameras;

/// <summary>Holds the camera at an offset from the target, looking at it; with no offset it looks where the target does.</summary>
[Registered]
public sealed class FixedCameraBehavior : CameraBehavior
{
    private const float AT_TARGET_SQUARE_METRES = 0.1f;

    public Vector3 localPosition;

    /// <summary>Keeps the offset along the world's axes instead of turning it with the target.</summary>
    public bool lockRotation;

    public override void UpdatePosition(CameraManager cm, Transform target, float deltaTime)
    {
        var camera = cm.SharedCamera!.Transform;
        var offset = cm.BaseRotation * localPosition * cm.CurrentViewDistanceMult;
        camera.Position = lockRotation ? target.Position + offset : target.TransformPoint(offset);

        if (localPosition.LengthSquared() > AT_TARGET_SQUARE_METRES)
            camera.LookAt(target.Position);
        else
            camera.Rotation = target.Rotation;
    }
}

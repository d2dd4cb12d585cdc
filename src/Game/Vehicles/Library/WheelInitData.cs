using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Vehicles.Library;

/// <summary>A visual wheel's pose relative to its car's body, and the wheel collider that it follows once the car is a wreck.</summary>
public readonly record struct WheelInitData(Vector3 initPos, Quaternion initRot, WheelCollider? collider)
{
    public static WheelInitData Record(Transform wheel, Transform body, WheelCollider? collider) =>
        new(body.InverseTransformPoint(wheel.Position), Quaternion.Conjugate(body.Rotation) * wheel.Rotation, collider);

    /// <summary>Takes over the collider's suspension travel and spin, while the wheel keeps its own place across the car.</summary>
    public void Process(Transform wheel, Transform body)
    {
        if (!collider.Exists())
            return;

        collider.GetWorldPose(out var position, out var rotation);
        wheel.SetPositionAndRotation(body.TransformPoint(body.InverseTransformPoint(position) with { X = initPos.X }), rotation * initRot);
    }

    public void Reset(Transform wheel, Transform body) => wheel.SetPositionAndRotation(body.TransformPoint(initPos), body.Rotation * initRot);
}

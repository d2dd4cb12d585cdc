using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Vehicles.Library;

[Flags]
public enum DriveType
{
    None = 0,
    Front = 1,
    Rear = 2,
    All = Front | Rear,
}

/// <summary>The wheel set-up of a car that is driven by its physics.</summary>
[Registered]
public sealed class ArcadeCarPreset : Asset
{
    public float maxSteerAngle = 45;
    public float steerChangeSpeed = 360;
    public float maxBrakeTorque = 1_000_000;
    public DriveType driveType = DriveType.Rear;
    public float frontWheelsForwardFrictionFactor = 1;
    public float frontWheelsSideFrictionFactor = 1;
    public float rearWheelsForwardFrictionFactor = 1;
    public float rearWheelsSideFrictionFactor = 1;

    /// <summary>Turns the colliders' own friction off, for a controller that works it out itself.</summary>
    public bool alternativeFriction;

    /// <summary>Scales each wheel's friction and sorts out the driven and the steered wheels.</summary>
    public void ProcessWheels(
        Transform carTransform, WheelCollider[] allWheels, out WheelCollider[] torqueWheels, out WheelCollider[] steeringWheels)
    {
        foreach (var wheel in allWheels)
        {
            bool isFront = IsFront(wheel);
            wheel.ForwardFriction = Scale(wheel.ForwardFriction, isFront ? frontWheelsForwardFrictionFactor : rearWheelsForwardFrictionFactor);
            wheel.SidewaysFriction = Scale(wheel.SidewaysFriction, isFront ? frontWheelsSideFrictionFactor : rearWheelsSideFrictionFactor);
        }

        torqueWheels = Array.FindAll(allWheels, wheel => driveType.HasFlag(IsFront(wheel) ? DriveType.Front : DriveType.Rear));
        steeringWheels = Array.FindAll(allWheels, IsFront);

        bool IsFront(WheelCollider wheel) => carTransform.InverseTransformPoint(wheel.Transform.Position).Z > 0;
    }

    private WheelFrictionCurve Scale(WheelFrictionCurve curve, float factor)
    {
        float scale = alternativeFriction ? 0 : factor;
        return curve with { AsymptoteValue = curve.AsymptoteValue * scale, ExtremumValue = curve.ExtremumValue * scale };
    }
}

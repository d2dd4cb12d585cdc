namespace Laneweaver.Engine.Physics;

/// <summary>Where and how a wheel stands on the ground.</summary>
/// <param name="Collider">The ground.</param>
/// <param name="Point">The contact point.</param>
/// <param name="Normal">The ground's normal.</param>
/// <param name="ForwardDir">The direction in which the wheel rolls.</param>
/// <param name="Force">The load in newtons.</param>
/// <param name="ForwardSlip">Metres per second at which the tread slides forward: positive when locked, negative when spinning.</param>
/// <param name="SidewaysSlip">Metres per second at which the tread slides to the right.</param>
public readonly record struct WheelHit(
    Collider Collider, Vector3 Point, Vector3 Normal, Vector3 ForwardDir, float Force, float ForwardSlip, float SidewaysSlip);

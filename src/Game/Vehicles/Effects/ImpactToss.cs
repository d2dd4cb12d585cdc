using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>
/// Trips a wreck up when it hits another. Most crashes are shunts at a few metres a second of difference, and left to themselves
/// those look like parking. It only tops up what the impact gave, so a head-on crash gains nothing.
/// </summary>
[Registered]
public sealed class ImpactToss : Component, ICollisionHandler
{
    /// <summary>Metres per second that an impact must change the wreck's speed by. Landing on something does not count.</summary>
    private const float LIGHTEST_JOLT = 1.5f;

    /// <summary>A rider's limbs toss nothing, least of all each other.</summary>
    private const float LIGHTEST_VEHICLE_KG = 100;

    /// <summary>What is lighter than this share of the wreck tosses it less, so a motorbike does not flip a van.</summary>
    private const float FULL_TOSS_MASS_SHARE = 0.7f;

    /// <summary>Less than roll and yaw: seen from behind, a car that only pitches hardly seems to move.</summary>
    private const float PITCH_SHARE = 0.6f;

    /// <summary>Metres per second upwards.</summary>
    public float lift = 2.6f;

    /// <summary>Radians per second: over the nose, away from the side that was hit, and round the way the hit turns it.</summary>
    public float spin = 5;

    public void OnCollisionEnter(Collision collision)
    {
        var body = Require<RigidBody>();
        float jolt = (collision.Impulse with { Y = 0 }).Length() / body.Mass;
        if (collision.Other.AttachedBody is not { Mass: > LIGHTEST_VEHICLE_KG } other || jolt < LIGHTEST_JOLT)
            return;

        float strength = MathUtil.Clamp01(other.Mass / (body.Mass * FULL_TOSS_MASS_SHARE));
        float side = Transform.InverseTransformPoint(collision.Point).X < 0 ? -1 : 1;
        float slew = Vector3.Dot(Vector3.Cross(collision.Point - Transform.Position, collision.Impulse), Transform.Up) < 0 ? -1 : 1;
        var axis = (Transform.Right * PITCH_SHARE + Transform.Forward * side + Transform.Up * slew).Normalized();
        body.Velocity = ToppedUp(body.Velocity, Vector3.Up, lift * strength);
        body.AngularVelocity = ToppedUp(body.AngularVelocity, axis, spin * strength);
    }

    private static Vector3 ToppedUp(Vector3 motion, Vector3 direction, float least) =>
        motion + direction * MathF.Max(0, least - Vector3.Dot(motion, direction));
}

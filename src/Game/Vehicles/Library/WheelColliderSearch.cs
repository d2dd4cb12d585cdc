/*
 * Pairs a visual wheel with the collider at the smallest squared world distance, or null when
 * there are none.
 */
using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Vehicles.Library;

internal static class WheelColliderSearch
{
    /// <summary>The first of equally near colliders wins.</summary>
    public static WheelCollider? NearestTo(this IEnumerable<WheelCollider> colliders, Transform wheel) =>
        colliders.MinBy(collider => Vector3.DistanceSquared(collider.Transform.Position, wheel.Position));
}

using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Laneweaver.Engine.Physics;

/// <summary>
/// A box grown by a radius, centred on its origin. It is every collider's shape: a sharp box has no radius, a sphere no extents,
/// and a capsule extends along one axis only.
/// </summary>
internal readonly record struct RoundedBox(Vector3 HalfExtents, float Radius) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(HalfExtents, direction) + (Radius > 0 ? Vector3.Normalize(direction) * Radius : Vector3.Zero);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    /// <summary>Half the size of the axis-aligned box around the shape when it is turned.</summary>
    public Vector3 Reach(Quaternion rotation) =>
        Vector3.Abs(rotation * Vector3.Right) * HalfExtents.X
        + Vector3.Abs(rotation * Vector3.Up) * HalfExtents.Y
        + Vector3.Abs(rotation * Vector3.Forward) * HalfExtents.Z
        + new Vector3(Radius);
}

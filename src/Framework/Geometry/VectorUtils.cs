using Laneweaver.Engine.Physics;

namespace Laneweaver.Framework.Geometry;

/// <summary>Geometry of rays and segments. A ray stands for its whole line, behind the origin too.</summary>
public static class VectorUtils
{
    public static float DistanceToLine(Ray ray, Vector3 point) => MathF.Sqrt(DistanceToLineSqr(ray, point));

    public static float DistanceToLineSqr(Ray ray, Vector3 point) => Vector3.Cross(ray.Direction, point - ray.Origin).LengthSquared();

    public static Vector3 GetRayPointAtHeight(Ray ray, float height) => ray.GetPoint((height - ray.Origin.Y) / ray.Direction.Y);

    public static Vector3 GetRayPointAtFront(Ray ray, float front) => ray.GetPoint((front - ray.Origin.Z) / ray.Direction.Z);

    /// <summary>Where the ray hits a collider, or else where its line meets the ground.</summary>
    public static Vector3 GetRaycastOrPointAtHeight(Ray ray) =>
        PhysicsWorld.Raycast(ray, out var hit) ? hit.Point : GetRayPointAtHeight(ray, 0);

    /// <param name="proj">Where the nearest point lies: 0 at the start, 1 at the end.</param>
    public static float DistanceToSegment(Vector3 point, Vector3 segStart, Vector3 segEnd, out float proj)
    {
        var span = segEnd - segStart;
        float lengthSquared = span.LengthSquared();
        proj = lengthSquared == 0 ? 0 : MathUtil.Clamp01(Vector3.Dot(point - segStart, span) / lengthSquared);
        return Vector3.Distance(point, segStart + span * proj);
    }

    /// <summary>The index of the last point within <paramref name="measure"/> of the line, or -1.</summary>
    /// <param name="transform">The space that the points are given in; by default the world's.</param>
    public static int GetNearestPoint(List<Vector3> points, Ray ray, float measure, Transform? transform = null) =>
        points.FindLastIndex(point => DistanceToLine(ray, transform.Live()?.TransformPoint(point) ?? point) < measure);

    /// <summary>Whether the point is within <paramref name="measure"/> of the edge, and strictly between its ends.</summary>
    public static bool IsPointNearEdge(Vector3 point, Vector3 p1, Vector3 p2, float measure) =>
        DistanceToLine(new Ray(p1, p2 - p1), point) < measure
        && Vector3.Dot(point - p1, p2 - p1) > 0
        && Vector3.Dot(point - p2, p1 - p2) > 0;
}

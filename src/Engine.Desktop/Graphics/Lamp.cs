using System.Runtime.InteropServices;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>
/// A glowing patch of a mesh. Each gets a small halo, which looks like bloom and spares the passes over the whole screen.
/// </summary>
/// <param name="Facing">Shorter the more ways the patch faces.</param>
internal readonly record struct Lamp(Bounds Bounds, Vector3 Facing, Color Color)
{
    private const float MAX_SIZE_METRES = 0.75f;
    private const float MIN_HALO_METRES = 0.2f;
    private const float HALO_STRENGTH = 0.5f;

    private static readonly List<Patch> Patches = [];

    /// <summary>Gathers the triangles that lie close together.</summary>
    public static Lamp[] FindAll(Mesh mesh, int subMesh)
    {
        Patches.Clear();
        int[] indices = mesh.GetTriangles(subMesh);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            ReadOnlySpan<Vector3> points = [mesh.Vertices[indices[i]], mesh.Vertices[indices[i + 1]], mesh.Vertices[indices[i + 2]]];
            var facing = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
            var color = mesh.Colors.Length > 0 ? mesh.Colors[indices[i]] : Color.White;
            Gather(new Patch(Bounds.Around(points), facing, color.ToVector() * facing.Length(), facing.Length()));
        }

        return [.. Patches.Where(patch => patch.Area > 0)
            .Select(patch => new Lamp(patch.Bounds, patch.Facing / patch.Area, Color.FromVector(patch.Color / patch.Area)))];
    }

    /// <param name="toView">From the mesh's space to the camera's position.</param>
    public void AddHalo(QuadBatch batch, in Matrix4x4 toView, Color tint)
    {
        var (center, extents) = Bounds.Transformed(toView);
        var toCamera = -center.Normalized();
        float seen = MathUtil.Clamp01(Vector3.Dot(Vector3.TransformNormal(Facing, toView), toCamera) * 2 + 1 - Facing.Length());
        if (seen <= 0)
            return;

        float halfWidth = Vector3.Dot(extents, Vector3.Abs(batch.CameraRight)) * 1.3f + MIN_HALO_METRES;
        float halfHeight = Vector3.Dot(extents, Vector3.Abs(batch.CameraUp)) * 1.3f + MIN_HALO_METRES;
        var color = Color * tint;

        // Drawn nearer than the lamp, or the bodywork around it would cut it off.
        batch.Add(center + toCamera * (halfHeight + MIN_HALO_METRES), batch.CameraRight * halfWidth, batch.CameraUp * halfHeight,
            color.WithAlpha(tint.A * seen * HALO_STRENGTH));
    }

    private static void Gather(Patch triangle)
    {
        foreach (ref var patch in CollectionsMarshal.AsSpan(Patches))
        {
            var both = patch.Bounds.Including(triangle.Bounds);
            if (both.Extents.Length() * 2 <= MAX_SIZE_METRES || patch.Bounds.DistanceTo(triangle.Bounds.Center) == 0)
            {
                patch = new Patch(both, patch.Facing + triangle.Facing, patch.Color + triangle.Color, patch.Area + triangle.Area);
                return;
            }
        }

        Patches.Add(triangle);
    }

    /// <summary>The facing and the colour are sums, weighted by area.</summary>
    private readonly record struct Patch(Bounds Bounds, Vector3 Facing, Vector4 Color, float Area);
}

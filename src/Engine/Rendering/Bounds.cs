/*
 * Keeps a box as its centre and half its size, which lets it be transformed and measured without
 * visiting its eight corners; building and merging both go through one min-max pass over points.
 */
namespace Laneweaver.Engine.Rendering;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return new Bounds((min + max) / 2, (max - min) / 2);
    }

    /// <summary>
    /// The default box that Around gives for no points counts here as a point at the origin, so
    /// merging it stretches the result that far.
    /// </summary>
    public Bounds Including(Bounds other) => Around([Min, Max, other.Min, other.Max]);

    /// <summary>The smallest box that holds this one after the transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector4.Abs(matrix.X) * Extents.X + Vector4.Abs(matrix.Y) * Extents.Y + Vector4.Abs(matrix.Z) * Extents.Z).AsVector3());

    /// <summary>0 for a point inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Max(Vector3.Abs(point - Center) - Extents, Vector3.Zero).Length();
}

/*
 * Turns authored sizes and the transform's scale into the RoundedBox that stands for each
 * collider. Collider.Shape passes the scale without its signs, so a mirrored object keeps its
 * shape.
 */
namespace Laneweaver.Engine.Physics;

[Registered]
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The radius of its edges and corners in metres; they are rounded within the size.</summary>
    [Authored]
    public float Rounding { get; set; }

    private protected override RoundedBox ShapeAt(Vector3 scale)
    {
        var half = Size * scale / 2;
        // Capped at the smallest half size, so no extent falls below zero: size (2, 1, 4) with
        // rounding 0.8 gives radius 0.5 and extents (0.5, 0, 1.5).
        float radius = MathF.Min(Rounding, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        return new RoundedBox(half - new Vector3(radius), radius);
    }
}

[Registered]
public sealed class SphereCollider : Collider
{
    [Authored]
    public float Radius { get; set; } = 0.5f;

    private protected override RoundedBox ShapeAt(Vector3 scale) => new(Vector3.Zero, Radius * scale.Largest());
}

[Registered]
public sealed class CapsuleCollider : Collider
{
    public enum Axis { X, Y, Z }

    [Authored]
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set; } = 2;

    [Authored]
    public Axis Direction { get; set; } = Axis.Y;

    private protected override RoundedBox ShapeAt(Vector3 scale)
    {
        var along = Vector3.Zero.WithElement((int)Direction, 1);
        // Only the scale across the axis widens the capsule.
        float radius = Radius * (scale * (Vector3.One - along)).Largest();
        // The height includes the round ends: height 2 and radius 0.5 leave 0.5 each way, and a
        // height below the diameter leaves a sphere.
        return new RoundedBox(along * MathF.Max(0, Height * scale[(int)Direction] / 2 - radius), radius);
    }
}

namespace Laneweaver.Engine.Physics;

[Registered]
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override RoundedBox ShapeAt(Vector3 scale) => new(Size * scale / 2, 0);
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
        float radius = Radius * (scale * (Vector3.One - along)).Largest();
        return new RoundedBox(along * MathF.Max(0, Height * scale[(int)Direction] / 2 - radius), radius);
    }
}

namespace Laneweaver.Engine.Scenes;

// The world pose is worked out when it is asked for. It is kept as the root's position plus an offset from that root: 50 km
// down the road a float is 4 mm coarse, and adding each part's offset to it separately would make a car's parts shiver.
public sealed partial class Transform
{
    private bool isStale = true;
    private Vector3 rootPosition;
    private Matrix4x4 toRootOffset;
    private Quaternion worldRotation;
    private Vector3 worldScale;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = Quaternion.Normalize(value);
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => Current().rootPosition + toRootOffset.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Current().worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up to the root; exact unless a rotation lies between unequal scales.</summary>
    public Vector3 WorldScale => Current().worldScale;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix4x4 LocalToWorld => LocalToWorldAround(Vector3.Zero);

    public Matrix4x4 WorldToLocal => Inverse(LocalToWorld);

    /// <summary>The world matrix with <paramref name="origin"/> as the world's centre; exact near that point.</summary>
    public Matrix4x4 LocalToWorldAround(Vector3 origin)
    {
        var matrix = Current().toRootOffset;
        matrix.Translation += rootPosition - origin;
        return matrix;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 point) => Rotation = Quaternion.LookRotation(point - Position);

    public Vector3 TransformPoint(Vector3 local) => Current().rootPosition + Vector3.Transform(local, toRootOffset);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world - Current().rootPosition, Inverse(toRootOffset));

    /// <summary>A transform scaled to nothing has no inverse; every point then maps to its origin.</summary>
    private static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;

    private void Invalidate()
    {
        if (isStale)
            return;

        isStale = true;
        foreach (var child in Children)
            child.Invalidate();
    }

    private Transform Current()
    {
        if (isStale)
            Recompute();
        return this;
    }

    private void Recompute()
    {
        isStale = false;
        toRootOffset = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        if (Parent?.Current() is not { } parent)
        {
            (rootPosition, worldRotation, worldScale) = (LocalPosition, LocalRotation, LocalScale);
            return;
        }

        toRootOffset.Translation = LocalPosition;
        toRootOffset *= parent.toRootOffset;
        (rootPosition, worldRotation, worldScale) = (parent.rootPosition, parent.worldRotation * LocalRotation, parent.worldScale * LocalScale);

        // Pooled objects sit under a holder at the origin and travel far from it; each is then the root of its own precision.
        if (parent.Parent is null && parent.rootPosition == Vector3.Zero)
            (rootPosition, toRootOffset.Translation) = (toRootOffset.Translation, Vector3.Zero);
    }
}

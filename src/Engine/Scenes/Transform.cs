using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Scenes;

/// <summary>An object's place in its tree and in space.</summary>
public sealed partial class Transform : EngineObject
{
    private readonly List<Transform> children = [];

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A live view: take <c>ToArray()</c> first when the loop may re-parent or reorder.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The index among the parent's children; a value beyond the ends moves the object to that end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Transform>? Siblings => Parent?.children ?? SceneObject.Scene?.RootTransforms;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or with null a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{parent.Name}' cannot become the parent of '{Name}'.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        if (parent is not null)
            SceneObject.SetScene(parent.SceneObject.Scene);
        Link(parent);

        if (keepWorldPose)
        {
            SetPositionAndRotation(position, rotation);
            LocalScale = scale / (parent?.WorldScale ?? Vector3.One);
        }

        SceneObject.OnReparented();
    }

    /// <summary>Whether <paramref name="ancestor"/> is this transform or one of its ancestors.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Wheels/FrontLeft"; the empty path is this transform.</summary>
    public Transform? Find(string path)
    {
        var found = this;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            found = found?.children.Find(child => child.Name == name);
        return found;
    }

    public override void Destroy() => throw new InvalidOperationException("A transform goes with its object; destroy that.");

    internal void Link(Transform? parent)
    {
        Parent = parent;
        Siblings?.Add(this);
        Invalidate();
    }

    internal void Unlink()
    {
        Siblings?.Remove(this);
        Parent = null;
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}

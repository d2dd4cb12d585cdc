namespace Laneweaver.ContentBuilder.Modelling;

/// <summary>A node of a model; it becomes a scene object, with a renderer when its mesh has faces.</summary>
public sealed class ModelNode(string name, MeshBuilder? mesh = null)
{
    private readonly List<ModelNode> children = [];

    public string Name => name;
    public MeshBuilder Mesh { get; } = mesh ?? new MeshBuilder();
    public ModelNode? Parent { get; private set; }
    public IReadOnlyList<ModelNode> Children => children;

    public Vector3 Position { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>
    /// The bones that <see cref="Vertex.Bone"/> counts. A skinned mesh is modelled in the root's space, in the bones' pose.
    /// </summary>
    public List<ModelNode> Bones { get; } = [];

    /// <summary>How a template names this node: "/View/Body".</summary>
    public string Path => Parent is null ? "/" : Parent.Path.TrimEnd('/') + "/" + name;

    public ModelNode? Find(string childName) => children.Find(child => child.Name == childName);

    /// <summary>This node and all below it.</summary>
    public IEnumerable<ModelNode> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>Adds a child and returns it. Nodes that are given the same mesh share it in the file.</summary>
    public ModelNode Add(string childName, Vector3 position = default, MeshBuilder? childMesh = null)
    {
        var child = new ModelNode(childName, childMesh) { Position = position, Parent = this };
        children.Add(child);
        return child;
    }
}

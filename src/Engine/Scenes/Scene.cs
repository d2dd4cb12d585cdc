namespace Laneweaver.Engine.Scenes;

/// <summary>An entry of the build's scene list.</summary>
/// <param name="Build">
/// Makes the scene's objects. No step runs until it returns, so they may be wired in any order; the creation steps then run
/// in tree order.
/// </param>
public sealed record SceneDefinition(string Name, Action Build);

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}

/// <summary>A set of object trees that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public List<SceneObject> Roots => RootTransforms.ConvertAll(root => root.SceneObject);

    internal List<Transform> RootTransforms { get; } = [];
}

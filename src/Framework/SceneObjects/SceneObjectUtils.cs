namespace Laneweaver.Framework.SceneObjects;

public static class SceneObjectUtils
{
    /// <summary>An active copy of the template with its local pose, by default beside the template.</summary>
    public static SceneObject AddChild(SceneObject template, Transform? parent = null)
    {
        var copy = template.Instantiate(parent ?? template.Transform.Parent);
        copy.SetActive(true);
        return copy;
    }

    /// <inheritdoc cref="AddChild"/>
    public static T AddChildScript<T>(T template, Transform? parent = null) where T : Component =>
        AddChild(template.SceneObject, parent).Require<T>();

    /// <inheritdoc cref="FindAll"/>
    public static T? Find<T>(Predicate<T> match, Transform? parent = null) where T : class => Candidates<T>(parent).Find(match);

    /// <summary>Searches the parent's whole tree, or without a parent the active objects of the loaded scenes.</summary>
    public static T[] FindAll<T>(Predicate<T> match, Transform? parent = null) where T : class =>
        [.. Candidates<T>(parent).FindAll(match)];

    public static SceneObject? GetSceneObject(EngineObject? target) => target as SceneObject ?? (target as Component)?.SceneObject;

    /// <summary>Sets the layer of a whole tree.</summary>
    public static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
            SetLayer(child.SceneObject, layer);
    }

    private static List<T> Candidates<T>(Transform? parent) where T : class =>
        parent.Live()?.SceneObject.GetAllInChildren<T>(includeInactive: true) ?? SceneManager.FindAll<T>();
}

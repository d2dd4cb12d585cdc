namespace Laneweaver.Engine.Scenes;

/// <summary>
/// A node of a scene's tree, or of a template's. A template belongs to no scene, so its components never run; it is there to
/// be copied.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>Components waiting to be visited. Visits nest, so each uses only the tail that it appended.</summary>
    private static readonly List<Component> VisitStack = [];

    private readonly List<Component> components = [];

    /// <summary>Makes an object at the root of the scene being built, or else of the active scene.</summary>
    public SceneObject(string name, bool active = true)
        : this(name, active, SceneManager.SceneForNewObjects, null)
    {
    }

    internal SceneObject(string name, bool active, Scene? scene, Transform? parent)
    {
        Name = name;
        ActiveSelf = active;
        Scene = scene;
        Transform = new Transform(this);
        Transform.Link(parent);
        ActiveInHierarchy = ShouldBeActive;
    }

    public Transform Transform { get; }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; }

    /// <summary>Whether this object and all its ancestors are active, in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    internal int ActivationCount { get; private set; }

    private bool ShouldBeActive => ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? Scene is { IsLoaded: true });

    public static SceneObject NewTemplate(string name) => new(name, active: true, scene: null, parent: null);

    public SceneObject NewChild(string name, bool active = true) => new(name, active, Scene, Transform);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose settings are already made. On an active object it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} is already attached.");

        component.SceneObject = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves a root object out of its scene, so that scene loads leave it alone.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        Transform.Unlink();
        SetScene(SceneManager.Persistent);
        Transform.Link(null);
        RefreshActivity();
    }

    /// <summary>Destroys this object and its descendants at the end of the frame.</summary>
    public override void Destroy() => Destruction.Schedule(this);

    /// <summary>Copies the tree, with its local pose, to a parent or to the scene's root. See <see cref="TreeCopier"/>.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Wake(TreeCopier.Copy(this, parent));

    /// <summary>Copies the tree to a world pose.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TreeCopier.Copy(this, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return Wake(copy);
    }

    /// <summary>Makes the copy in the next frame; gives null when the parent is gone by then.</summary>
    public async Task<SceneObject?> InstantiateAsync(Transform? parent = null)
    {
        await Wait.NextFrame();
        return parent is { IsDestroyed: true } ? null : Instantiate(parent);
    }

    internal void SetActiveSilently(bool active) => ActiveSelf = active;

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>The flags of the whole tree are settled first, so that no step sees it half switched.</summary>
    internal void RefreshActivity()
    {
        int start = VisitStack.Count;
        UpdateActiveFlags();
        VisitFrom(start, static component => component.Refresh());
    }

    internal void OnReparented()
    {
        RefreshActivity();
        int start = VisitStack.Count;
        GetAllInChildren(VisitStack, includeInactive: true);
        VisitFrom(start, static component => component.NotifyParentChanged());
    }

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetScene(scene);
    }

    internal void MarkTreeDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        Transform.MarkDestroyed();
        foreach (var child in Transform.Children)
            child.SceneObject.MarkTreeDestroyed();
    }

    private SceneObject Wake(SceneObject copy)
    {
        copy.SetActive(ActiveSelf);
        return copy;
    }

    private void UpdateActiveFlags()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        ActivationCount++;
        VisitStack.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.UpdateActiveFlags();
    }

    private static void VisitFrom(int start, Action<Component> visit)
    {
        int end = VisitStack.Count;
        for (int i = start; i < end; i++)
            visit(VisitStack[i]);
        VisitStack.RemoveRange(start, end - start);
    }
}

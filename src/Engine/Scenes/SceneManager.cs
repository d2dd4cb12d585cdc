namespace Laneweaver.Engine.Scenes;

public static class SceneManager
{
    private static readonly List<Scene> Loaded = [new("Empty") { IsLoaded = true }];

    private static Scene? building;

    /// <summary>The scene that new root objects go to.</summary>
    public static Scene ActiveScene { get; set; } = Loaded[0];

    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    public static IEnumerable<string> ScenesInBuild => Application.Definition.Scenes.Select(scene => scene.Name);

    internal static Scene Persistent { get; } = new("Persistent") { IsLoaded = true };

    internal static Scene SceneForNewObjects => building ?? ActiveScene;

    public static Scene? FindScene(string name) => Loaded.Find(scene => scene.Name == name);

    /// <exception cref="ArgumentException">The build has no scene of that name.</exception>
    public static SceneLoad LoadAsync(string name, SceneLoadMode mode)
    {
        var definition = Application.Definition.Scenes.FirstOrDefault(scene => scene.Name == name);
        return new SceneLoad(definition ?? throw new ArgumentException($"Scene '{name}' is not in the build."), mode);
    }

    /// <summary>Builds a scene at once. If its builder throws, the scenes that were loaded stay as they are.</summary>
    public static Scene Load(SceneDefinition definition, SceneLoadMode mode)
    {
        var scene = Build(definition);
        if (mode == SceneLoadMode.Single)
        {
            UnloadScenes();
            ActiveScene = scene;
        }

        Loaded.Add(scene);
        scene.IsLoaded = true;
        foreach (var root in scene.Roots)
            root.RefreshActivity();
        return scene;
    }

    /// <summary>Every matching component in the loaded scenes, the persistent objects first. Walks everything: not for each frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        foreach (var root in Loaded.Prepend(Persistent).SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.ActiveSelf)
                root.GetAllInChildren(matches, includeInactive);
        }

        return matches;
    }

    /// <inheritdoc cref="FindAll"/>
    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The scenes go first, because their objects may still call the persistent managers.</summary>
    internal static void UnloadEverything()
    {
        UnloadScenes();
        Destruction.DestroyNow(Persistent.Roots);
    }

    private static Scene Build(SceneDefinition definition)
    {
        building = new Scene(definition.Name);
        try
        {
            definition.Build();
            return building;
        }
        finally
        {
            building = null;
        }
    }

    private static void UnloadScenes()
    {
        foreach (var scene in Loaded)
        {
            // A destruction step may make new objects, which land in the scene that is going.
            while (scene.RootTransforms.Count > 0)
                Destruction.DestroyNow(scene.Roots);
            scene.IsLoaded = false;
        }

        Loaded.Clear();
    }
}

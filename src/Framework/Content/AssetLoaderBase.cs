/*
 * Routes template loading through one static slot. A loader component fills the slot when created
 * and empties it when destroyed; while it is empty, Load and LoadAsync read from Resources. A
 * subclass that overrides LoadResource changes the asynchronous form too, unless it overrides that
 * as well.
 */
namespace Laneweaver.Framework.Content;

public interface IAssetLoader
{
    SceneObject? LoadResource(string path);

    Task<SceneObject?> LoadResourceAsync(string path);
}

/// <summary>Loads templates through whichever loader is installed, or else from the resource folders.</summary>
public abstract class AssetLoaderBase : Component, IAssetLoader
{
    public static IAssetLoader? Instance { get; private set; }

    public static SceneObject? Load(string path) => Instance is null ? Resources.Load<SceneObject>(path) : Instance.LoadResource(path);

    public static async Task<SceneObject?> LoadAsync(string path) =>
        Instance is null ? Load(path) : await Instance.LoadResourceAsync(path);

    public static void SetLoader(IAssetLoader loader) => Instance = loader;

    public static void UnsetLoader(IAssetLoader loader)
    {
        // A loader that has since been replaced must not remove its successor.
        if (Instance == loader)
            Instance = null;
    }

    public virtual SceneObject? LoadResource(string path) => Resources.Load<SceneObject>(path);

    /// <summary>
    /// Loads synchronously and wraps the result in a finished task, so the caller is held up for
    /// the whole load.
    /// </summary>
    public virtual async Task<SceneObject?> LoadResourceAsync(string path) => await Task.FromResult(LoadResource(path));

    protected override void OnCreate() => SetLoader(this);

    protected override void OnDestroy() => UnsetLoader(this);
}

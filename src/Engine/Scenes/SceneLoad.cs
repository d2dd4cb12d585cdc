namespace Laneweaver.Engine.Scenes;

/// <summary>A scene load under way. Building happens on the main thread, after an overlay has had a frame to appear.</summary>
public sealed class SceneLoad
{
    private const float PROGRESS_BEFORE_BUILDING = 0.5f;

    internal SceneLoad(SceneDefinition definition, SceneLoadMode mode) => Task = Run(definition, mode);

    /// <summary>Fails when the scene's builder throws.</summary>
    public Task Task { get; }

    public bool IsDone => Task.IsCompleted;

    public float Progress { get; private set; }

    private async Task Run(SceneDefinition definition, SceneLoadMode mode)
    {
        await Wait.NextFrame();
        Progress = PROGRESS_BEFORE_BUILDING;
        await Wait.NextFrame();
        SceneManager.Load(definition, mode);
        Progress = 1;
    }
}

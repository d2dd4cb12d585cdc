namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>
/// Play allocates next to nothing, so the runtime sees no reason to collect what old scenes leave behind, and it piles up. This
/// collects it when the scene changes, while the loading overlay hides the pause.
/// </summary>
internal sealed class SceneGarbage
{
    private Scene scene = SceneManager.ActiveScene;

    public void CollectIfSceneChanged()
    {
        if (scene == SceneManager.ActiveScene)
            return;

        scene = SceneManager.ActiveScene;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}

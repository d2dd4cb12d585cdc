namespace Laneweaver.Framework.States;

/// <summary>Makes the managers once for the whole application, however often its scene is loaded.</summary>
public sealed class SingletonLoader : Component
{
    public SceneObject managersPrefab = null!;

    public static SceneObject? instance { get; private set; }

    protected override void OnCreate()
    {
        if (instance.Exists())
            return;

        instance = managersPrefab.Instantiate();
        instance.KeepAcrossScenes();
    }
}

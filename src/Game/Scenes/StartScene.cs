using Laneweaver.Framework.States;

namespace Laneweaver.Game.Scenes;

/// <summary>The first scene. It only starts the managers, which then switch to the menu.</summary>
public static class StartScene
{
    public const string NAME = "Start";

    public static void Build() => new SceneObject("Loader").Add(new SingletonLoader { managersPrefab = Managers.Template() });
}

namespace Laneweaver.Game.Scenes;

public static class StartScene
{
    public const string NAME = "Start";

    public static void Build()
    {
    }
}

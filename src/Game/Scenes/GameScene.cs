namespace Laneweaver.Game.Scenes;

public static class GameScene
{
    public const string NAME = "Game";

    public static void Build()
    {
    }
}

namespace Laneweaver.Game.Scenes;

public static class MenuScene
{
    public const string NAME = "Menu";

    public static void Build()
    {
    }
}

using Laneweaver.Game.Road;

namespace Laneweaver.Game.Scenes;

public static class MenuScene
{
    public const string NAME = "Menu";

    public static void Build()
    {
        RoadWorld.BuildForGarage();
    }
}

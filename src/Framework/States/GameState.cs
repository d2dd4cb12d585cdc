namespace Laneweaver.Framework.States;

public enum GameState
{
    None = 0,
    Menu = 1,
    Game = 2,

    /// <summary>The given scenes replace the loaded ones.</summary>
    Other = 3,

    /// <summary>The given scenes join the loaded ones, and the state stays what it was.</summary>
    Add = 4,

    Exit = 100,
}

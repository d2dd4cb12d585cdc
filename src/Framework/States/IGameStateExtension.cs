namespace Laneweaver.Framework.States;

/// <summary>A component beside the <see cref="GameStateManager"/> that has work to do around every switch.</summary>
public interface IGameStateExtension
{
    Task BeforeSwitchProcess(GameState state, IReadOnlyList<string> scenes);

    Task AfterSwitchProcess(GameState state, IReadOnlyList<string> scenes);

    bool HasScene(string scene);
}

/*
 * Needs a GameStateManager to exist; a click starts its load of the chosen state without awaiting
 * it.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.States;

/// <summary>Starts a switch when clicked.</summary>
public sealed class UIGameStateSwitch : Component, IPointerClickHandler
{
    public GameState state = GameState.Menu;

    public void OnPointerClick(PointerEvent pointer) => GameStateManager.instance!.LoadState(state).Forget();
}

/*
 * Sets its own object's active flag at creation and around each switch. It stays subscribed until
 * destruction, so the hidden object can come back.
 */
namespace Laneweaver.Framework.States;

/// <summary>Keeps its object active in the chosen states only.</summary>
public sealed class UIStateByGameState : Component
{
    public bool showOnMenu;
    public bool showOnGame;

    protected override void OnCreate()
    {
        GameStateManager.OnBeginSwitch += UpdateState;
        GameStateManager.OnEndSwitch += UpdateState;
        UpdateState();
    }

    protected override void OnDestroy()
    {
        GameStateManager.OnBeginSwitch -= UpdateState;
        GameStateManager.OnEndSwitch -= UpdateState;
    }

    private void UpdateState()
    {
        // Null without a manager, which matches neither state and hides the object.
        var state = GameStateManager.instance?.LoadedState;
        SceneObject.SetActive((state == GameState.Game && showOnGame) || (state == GameState.Menu && showOnMenu));
    }
}

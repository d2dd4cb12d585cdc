/*
 * Switches its view on and off from the two static events of GameStateManager, which it must leave
 * at destruction or they would go on calling it.
 */
namespace Laneweaver.Framework.States;

/// <summary>Shows an object for the length of every switch.</summary>
public sealed class UIGameStateView : Component
{
    public SceneObject view = null!;

    protected override void OnCreate()
    {
        Hide();
        GameStateManager.OnBeginSwitch += Show;
        GameStateManager.OnEndSwitch += Hide;
    }

    protected override void OnDestroy()
    {
        GameStateManager.OnBeginSwitch -= Show;
        GameStateManager.OnEndSwitch -= Hide;
    }

    private void Show() => view.SetActive(true);

    private void Hide() => view.SetActive(false);
}

/*
 * Builds the pause panel, hidden, with the settings window on the same canvas, and returns the
 * panel's object. Its holder starts the pause by activating that object, as the HUD's pause button
 * and PauseWhenAway do, and the resume button ends it by deactivating it.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.States;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Interface;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Hud;

/// <summary>The pause panel, and the settings that open over it.</summary>
public static class PauseScreen
{
    private const float WIDTH = 400;
    private const float BUTTON_HEIGHT = 52;

    /// <summary>Gives the hidden panel; the run is paused for as long as it is active.</summary>
    public static SceneObject Build()
    {
        var canvas = new SceneObject("Pause").AddCanvas(Layer.WINDOWS);
        var panel = canvas.AddModal("Pause panel", WIDTH, out var frame).Hidden();
        var settings = canvas.AddSettingsWindow();
        panel.SceneObject.Add<UIStackablePanel>();

        frame.AddLabel("Paused", TextStyle.Display with { Size = 40 }).Centred();
        var actions = frame.AddColumn("Actions", Space.MEDIUM);
        var resume = actions.AddButton("Resume", ButtonStyle.Primary, Icons.Play).Height(BUTTON_HEIGHT).DefaultFocus();
        resume.OnClick(() => panel.SceneObject.SetActive(false));
        // The same input action as on the HUD's pause button, so one key both opens the panel and
        // closes it.
        resume.SceneObject.Add(new Shortcut { action = Resources.Require<InputAction>("Input/Pause") });
        // Cancelling means resuming, so it goes through the same button and not through a second
        // way of closing.
        panel.Require<FocusScope>().cancelButton = resume;

        actions.AddButton("Settings", icon: Icons.Gear).Height(BUTTON_HEIGHT).OnClick(settings.Open);
        actions.AddButton("Back to the garage", icon: Icons.Garage).Height(BUTTON_HEIGHT)
            .OnClick(() => GameStateManager.instance?.LoadState(GameState.Menu));
        frame.AddLabel("An abandoned run earns nothing", TextStyle.Note).Centred().Wrapped();
        return panel.SceneObject;
    }
}

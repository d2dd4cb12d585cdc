using Laneweaver.Engine.Input;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Hud;

/// <summary>
/// Opens the pause panel when the player looks away: the window loses the focus or goes to the task bar. A desktop keeps the
/// game running behind another window, and a run left to itself would crash unseen and spend a ticket. The same holds when
/// the pad that was driving is pulled out: the player has lost the wheel.
/// </summary>
public sealed class PauseWhenAway : Component
{
    public SceneObject pausePanel = null!;

    protected override void OnFrame()
    {
        bool isAway = !Application.Display.IsFocused || Application.Display.IsMinimised || HasLostThePad;
        if (isAway && RunnerCarController.Instance is { Alive: true } && !pausePanel.ActiveSelf)
            pausePanel.SetActive(true);
    }

    /// <summary>Any press since, of a key, a click or another pad, is the player back at the wheel.</summary>
    private static bool HasLostThePad => Devices.LastUsed is Gamepad { IsConnected: false };
}

/*
 * Reports braking and steering from up to three on-screen areas, where a missing area counts as
 * not pressed. It is listed in RunnerCarController.Controls only while enabled, so OnEnable and
 * OnDisable must stay a pair.
 */
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Hud;

/// <summary>A set of on-screen areas for braking and steering.</summary>
public sealed class UIRunnerControl : Component
{
    public UIControlElement? brakeArea;
    public UIControlElement? leftArea;
    public UIControlElement? rightArea;

    public bool IsBrake => IsPressed(brakeArea);

    public bool IsLeft => IsPressed(leftArea);

    public bool IsRight => IsPressed(rightArea);

    protected override void OnEnable() => RunnerCarController.Controls.Add(this);

    protected override void OnDisable() => RunnerCarController.Controls.Remove(this);

    private static bool IsPressed(UIControlElement? area) => area.Live() is { IsMouseDownInside: true };
}

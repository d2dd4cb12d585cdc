using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Hud;

/// <summary>Shows an object only while the player's car is alive, which leaves the screen to the crash.</summary>
public sealed class HiddenAfterCrash : Component
{
    public SceneObject target = null!;

    protected override void OnFrameEnd() => target.SetActive(RunnerCarController.Instance is { Alive: true });
}

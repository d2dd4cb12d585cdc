using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Hud;

/// <summary>Shows objects only while the player's car is alive, which leaves the screen to the crash.</summary>
public sealed class HiddenAfterCrash : Component
{
    public List<SceneObject> targets = [];

    protected override void OnFrameEnd()
    {
        foreach (var target in targets)
            target.SetActive(RunnerCarController.Instance is { Alive: true });
    }
}

using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Hud;

/// <summary>The end panel's headline: the score, and whether it is a record.</summary>
public sealed class RunVerdict : Component
{
    public Text score = null!;
    public SceneObject newBest = null!;

    protected override void OnEnable()
    {
        var profile = ProfileManager.instance.Live()?.Profile;
        int points = RunnerGameplay.instance?.Score ?? 0;
        score.Value = Locales.Number(points);

        // The panel opens just before the run is booked, so this is still the old best.
        newBest.SetActive(points > profile?.missions.GetValueOrDefault(GameConfig.Mission));
    }
}

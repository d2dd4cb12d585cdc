using Laneweaver.Engine.Localization;
using Laneweaver.Framework.Lists;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.SceneObjects;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Garage.Profile;

/// <summary>The player's totals, read at each opening.</summary>
public sealed class StatsWindow : Component
{
    /// <summary>The key of the row's extra label.</summary>
    public const string TITLE = "title";

    private const string TITLE_KEY_PREFIX = "stat.";

    public SceneObject template = null!;

    private readonly Dictionary<string, UIGenericItemView> rows = [];

    public void ShowStat(string stat, bool forAllUnits)
    {
        if (!rows.TryGetValue(stat, out var row))
            rows[stat] = row = SceneObjectUtils.AddChild(template).Require<UIGenericItemView>();
        row.Name = stat;
        row.label?.Value = Locales.Number(ProfileManager.instance!.Profile.GetStat(stat, forAllUnits));
        row.SetExtraLabelText(TITLE, Locales.GetString(TITLE_KEY_PREFIX + stat) ?? stat);
    }

    protected override void OnCreate() => template.SetActive(false);

    protected override void OnEnable()
    {
        ShowStat(ProfileKeys.STAT_RUNS, forAllUnits: true);
        ShowStat(ProfileKeys.STAT_DISTANCE, forAllUnits: true);
        ShowStat(ProfileKeys.STAT_RUN_SECONDS, forAllUnits: true);
        ShowStat(ProfileKeys.STAT_MONEY_EARNED, forAllUnits: true);
        ShowStat(ProfileKeys.STAT_MONEY_SPENT, forAllUnits: false);
        ShowStat(ProfileKeys.STAT_CLOSE_CALLS, forAllUnits: true);
    }
}

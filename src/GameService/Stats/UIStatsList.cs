using Laneweaver.Framework.Lists;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Stats;

/// <summary>The best results of one mission. It stays out of sight until it has had a row to show.</summary>
public class UIStatsList : UICustomList<MissionResultDesc>
{
    /// <summary>The most rows to show; 0 for all.</summary>
    public int limit;

    /// <summary>Shown in place of the rows for a mission without results.</summary>
    public SceneObject? emptyNote;

    public string? Mission { get; set; }

    public override void UpdateList()
    {
        base.UpdateList();
        emptyNote?.SetActive(!created.Values.Any(row => row.ActiveSelf));
        SceneObject.SetActive(created.Count > 0);
    }

    /// <summary>The wait starts here, because a list that hides itself at once never has a first frame.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateWhenResultsArrive().Forget();
    }

    protected override IEnumerable<MissionResultDesc>? GetList()
    {
        if (string.IsNullOrEmpty(Mission))
            return null;

        var results = RestServiceBase.Get<StatsService>()?.ServerResults.Where(result => result.mission == Mission)
            .Order(Comparer<MissionResultDesc>.Create(Comparer));
        return limit > 0 ? results?.Take(limit) : results;
    }

    protected override int Comparer(MissionResultDesc s1, MissionResultDesc s2) => s2.value.CompareTo(s1.value);

    private async Task UpdateWhenResultsArrive()
    {
        await Wait.NextFrame();
        if (RestServiceBase.Get<StatsService>() is not { } stats)
            return;

        while (!IsDestroyed && stats.InitState < StatsService.BEST_ENDED)
            await Wait.NextFrame();
        if (!IsDestroyed)
            UpdateList();
    }
}

using Laneweaver.Framework.SceneObjects;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Roadmap;

/// <summary>Shows the finished entries and then the open ones, shuffled so that none wins votes by standing first.</summary>
public sealed class UIRoadmapView : Component
{
    private const float DONE_SORT_KEY = -1;

    /// <summary>The row to copy; it carries a <see cref="UIRoadmapItem"/>.</summary>
    public SceneObject template = null!;

    /// <summary>Raised when the rows have been made, unless there are none.</summary>
    public event Action? Filled;

    public void SetState(UIRoadmapItem rmItem, int v)
    {
        if (rmItem.Value is not { } entry)
            return;

        RestServiceBase.Get<RoadmapService>()?.SetVote(entry.id, v, vote =>
        {
            entry.voted = vote ? 1 : 0;
            rmItem.Live()?.UpdateView();
        });
    }

    protected override void OnCreate() => template.SetActive(false);

    protected override void OnFirstFrame() => Fill().Forget();

    private async Task Fill()
    {
        if (RestServiceBase.Get<RoadmapService>() is not { } service)
            return;
        if (await service.GetRoadmap() is not { Count: > 0 } entries || IsDestroyed)
            return;

        // A generator of its own: when a reply happens to arrive must not change the traffic that a seed gives.
        var shuffle = new Random(Rng.NewGuid().GetHashCode());
        foreach (var entry in entries.OrderBy(entry => entry.state ? DONE_SORT_KEY : shuffle.NextSingle()))
            SceneObjectUtils.AddChild(template).Require<UIRoadmapItem>().SetValue(entry);
        Filled?.Invoke();
    }
}

using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Lists;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Roadmap;

/// <summary>A row of the roadmap. Its button always votes; it never takes a vote back.</summary>
public sealed class UIRoadmapItem : UICustomListItem<RoadmapItem>
{
    public Text label = null!;
    public Button voteButton = null!;

    /// <summary>The mark of the player's own vote.</summary>
    public SceneObject voteActive = null!;

    /// <summary>The mark of a finished entry.</summary>
    public SceneObject ready = null!;

    public Text count = null!;

    public override void UpdateView()
    {
        base.UpdateView();
        if (Value is not { } entry)
            return;

        label.Value = ServerText.OneLine(entry.content);
        ready.SetActive(entry.state);
        voteButton.SceneObject.SetActive(!entry.state);
        voteActive.SetActive(entry.voted > 0);
        count.SceneObject.SetActive(entry.count > 0);
        count.Value = Locales.Number(entry.count);
    }

    protected override void OnCreate() => voteButton.Clicked += () => SceneObject.GetInParent<UIRoadmapView>()?.SetState(this, 1);
}

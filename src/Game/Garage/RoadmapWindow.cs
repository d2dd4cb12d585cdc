using Laneweaver.Engine.UI;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.GameService.Roadmap;

namespace Laneweaver.Game.Garage;

/// <summary>What is done and what is planned, with a vote for each plan.</summary>
public static class RoadmapWindow
{
    private const float WIDTH = 680;
    private const float LIST_MAX_HEIGHT = 500;
    private const float ROW_HEIGHT = 62;
    private const float ACTION_WIDTH = 156;
    private const float MARK_SIZE = 20;

    private static readonly ButtonStyle VoteStyle = new(Palette.Track, Palette.Track, TextStyle.Strong, Height: 38);

    /// <param name="opener">Opens the window. It is hidden until the service has given a roadmap.</param>
    public static Window AddRoadmapWindow(this UIComponent parent, Button opener)
    {
        // The view sits outside the window, so that it fetches the list while the window is closed.
        var holder = parent.AddGroup("Roadmap view").Stretch();
        var window = holder.AddWindow("Roadmap", WIDTH, Icons.Vote);
        window.Body.AddLabel("Vote for what you would like to see next.", TextStyle.Note);
        window.Body.AddScrollList("Entries", out var rows).MaxHeight(LIST_MAX_HEIGHT);

        var view = holder.SceneObject.Add(new UIRoadmapView { template = AddRowTemplate(rows) });
        view.Filled += () => opener.SceneObject.SetActive(true);
        opener.Hidden().OnClick(window.Open);
        return window;
    }

    private static SceneObject AddRowTemplate(Layout rows)
    {
        var row = rows.AddRow("Entry", Space.MEDIUM).Height(ROW_HEIGHT).Card().Padding(Space.LARGE, Space.TINY);
        return row.SceneObject.Add(new UIRoadmapItem
        {
            label = row.AddText("Content").Width(0).Flex().Wrapped().MaxHeight(ROW_HEIGHT - 2 * Space.TINY)
                .With(text => text.overflow = TextOverflow.Ellipsis),
            voteActive = row.AddIcon(Icons.Heart, MARK_SIZE, Palette.Accent).Named("Own vote").SceneObject,
            count = row.AddText("Votes", TextStyle.Strong).Tinted(Palette.Muted).Tabular(),
            voteButton = row.AddButton("Vote", VoteStyle, Icons.Vote).Width(ACTION_WIDTH).Padding(0),
            ready = AddDoneMark(row),
        }).SceneObject;
    }

    private static SceneObject AddDoneMark(RowLayout row)
    {
        var mark = row.AddRow("Done", justify: Align.Centre).Width(ACTION_WIDTH);
        mark.AddIcon(Icons.Check, MARK_SIZE, Palette.Good);
        mark.AddLabel("Done", TextStyle.Strong).Tinted(Palette.Good);
        return mark.SceneObject;
    }
}

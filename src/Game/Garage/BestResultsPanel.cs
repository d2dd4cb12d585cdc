using Laneweaver.Engine.UI;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.GameService.Stats;

namespace Laneweaver.Game.Garage;

public static class BestResultsPanel
{
    private const int ROWS = 5;
    private const float WIDTH = 280;
    private const float ROW_HEIGHT = 26;
    private const float ICON_SIZE = 18;
    private const float LOGO_SIZE = 22;

    /// <summary>The leaders of the chosen mission. The panel stays hidden until the service has given it a row.</summary>
    /// <param name="newRow">Makes the row's component, given the picture for the car's logo.</param>
    public static UIStatsList AddBestResults(this UIComponent parent, Func<Image, UIStatsListItem> newRow)
    {
        var panel = parent.AddColumn("Best results", Space.TINY).Width(WIDTH).Panel();
        var heading = panel.AddRow("Heading").Height(ROW_HEIGHT);
        heading.AddIcon(Icons.Trophy, ICON_SIZE, Palette.Accent);
        heading.AddLabel("Best results", TextStyle.Caption);

        var row = panel.AddRow("Result").Height(ROW_HEIGHT).Hidden();
        var item = newRow(row.AddPicture("Logo").Size(LOGO_SIZE, LOGO_SIZE));
        item.player = row.AddText("Player").Width(0).Flex().With(name => name.overflow = TextOverflow.Ellipsis);
        item.score = row.AddText("Score", TextStyle.Strong).Tabular();
        row.SceneObject.Add(item);

        var emptyNote = panel.AddLabel("No results yet", TextStyle.Note).Hidden();
        return panel.SceneObject.Add(
            new UIStatsList { template = row.SceneObject, emptyNote = emptyNote.SceneObject, limit = ROWS, initOnAwake = true });
    }
}

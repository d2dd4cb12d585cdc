using Laneweaver.Engine.UI;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.Game.Online;
using Laneweaver.GameService.Identity;

namespace Laneweaver.Game.Garage;

public static class PlayerNameView
{
    private const float NAME_MAX_WIDTH = 150;

    /// <summary>The driver's name on a small panel, which takes no room while the player has none.</summary>
    public static RowLayout AddPlayerName(this UIComponent parent)
    {
        var panel = parent.AddRow("Player").Panel();
        panel.AddIcon(Icons.User, tint: Palette.Muted);
        var name = panel.AddText("Name", TextStyle.Strong).MaxWidth(NAME_MAX_WIDTH);
        name.overflow = TextOverflow.Ellipsis;
        name.SceneObject.Add<UIUserName>();
        panel.SceneObject.Add<ShowWhenNamed>();
        return panel;
    }
}

using Laneweaver.Engine.UI;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.GameService.Content;

namespace Laneweaver.Game.Interface;

/// <summary>A slim strip in the margin at the foot of every scene, shown while content is being fetched.</summary>
public static class DownloadIndicator
{
    private const float HEIGHT = 20;
    private const float ICON_SIZE = 14;
    private const float BAR_WIDTH = 110;

    public static void Build(SceneObject root)
    {
        var strip = root.AddCanvas(Layer.NOTICES).AddRow("Download").Height(HEIGHT).Pin(Anchor.Bottom, (Space.MARGIN - HEIGHT) / 2)
            .Background(Palette.Glass, Radius.ROUND).Padding(Space.MEDIUM, 0);
        strip.AddIcon(Icons.Download, ICON_SIZE, Palette.Sky);
        strip.AddLabel("Updating content", TextStyle.Caption with { Size = 11 });
        strip.SceneObject.Add(new UIContentIndicator { indicator = strip.AddBar("Progress", Palette.Sky, Space.TINY).Width(BAR_WIDTH) });
    }
}

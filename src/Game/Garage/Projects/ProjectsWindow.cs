using Laneweaver.Engine.UI;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Garage.Projects;

public static class ProjectsWindow
{
    private const float WIDTH = 600;
    private const float LIST_MAX_HEIGHT = 480;
    private const float PICTURE_WIDTH = 128, PICTURE_HEIGHT = 72;

    public static Window AddProjectsWindow(this UIComponent parent)
    {
        var window = parent.AddWindow("Our projects", WIDTH, Icons.Link);
        window.Body.AddScrollList("Projects", out var rows).MaxHeight(LIST_MAX_HEIGHT);

        var empty = rows.AddColumn("Empty", Space.MEDIUM, Align.Centre).Card().Padding(Space.HUGE);
        empty.AddIcon(Icons.Link, Space.CONTROL, Palette.Track);
        empty.AddLabel("No projects to show yet", TextStyle.Note);

        var row = rows.AddRow("Project", Space.LARGE).Card().Padding(Space.SMALL).Clickable();
        var frame = row.AddBox("Frame", Palette.Night, Radius.SMALL).Size(PICTURE_WIDTH, PICTURE_HEIGHT);
        row.SceneObject.Add(new UIProjectItem
        {
            image = frame.AddChild("Picture", new RawImage { cornerRadius = Radius.SMALL }).Stretch(),
            title = row.AddText("Title", TextStyle.Strong).Flex().With(title => title.overflow = TextOverflow.Ellipsis),
        });
        row.AddIcon(Icons.ChevronRight, tint: Palette.Muted);

        window.SceneObject.Add(new UIProjectsList { template = row.SceneObject, emptyNote = empty.SceneObject });
        return window;
    }
}

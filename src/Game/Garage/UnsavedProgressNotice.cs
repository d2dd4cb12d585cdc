using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Garage;

/// <summary>
/// Tells the player that nothing they do is being kept, because the data folder takes no writes. It comes up in the first garage
/// that sees the saving fail, and stays until the saving works again or the garage closes; after that the log alone speaks of it.
/// </summary>
public sealed class UnsavedProgressNotice : Component
{
    public SceneObject? notice;

    private static bool hasBeenShown;

    private bool isShownHere;

    protected override void OnFrame()
    {
        if (!hasBeenShown && Preferences.CannotSave)
            (hasBeenShown, isShownHere) = (true, true);
        notice?.SetActive(isShownHere && Preferences.CannotSave);
    }
}

public static class UnsavedProgressNotices
{
    /// <summary>In the style of the other notices above the start button.</summary>
    public static void AddUnsavedProgressNotice(this ColumnLayout launch)
    {
        var notice = launch.AddRow("Progress not saved", Space.MEDIUM).Panel().Border(Palette.Bad).Hidden();
        notice.AddIcon(Icons.Info);
        notice.AddLabel("Progress is not being saved: the data folder cannot be written to", TextStyle.Strong with { Size = 15 })
            .Flex().Wrapped();
        launch.SceneObject.Add(new UnsavedProgressNotice { notice = notice.SceneObject });
    }
}

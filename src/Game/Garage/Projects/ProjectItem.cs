namespace Laneweaver.Game.Garage.Projects;

/// <summary>Another project of the game's makers. The fields are the keys of its content file.</summary>
public sealed class ProjectItem
{
    public string? title;
    public string? url;

    /// <summary>The name of the content file that holds its picture.</summary>
    public string? image;
}

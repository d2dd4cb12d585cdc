namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>The game cannot start, for a reason that the message explains to the player in one line.</summary>
/// <param name="canBeShown">Whether a window can still be opened to say it, as it can when another start holds the data folder.</param>
public sealed class StartupException(string message, bool canBeShown = false) : Exception(message)
{
    public bool CanBeShown { get; } = canBeShown;
}

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>The game cannot start, for a reason that the message explains to the player in one line.</summary>
public sealed class StartupException(string message) : Exception(message);

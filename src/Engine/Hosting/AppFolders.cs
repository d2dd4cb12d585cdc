namespace Laneweaver.Engine.Hosting;

/// <param name="PersistentData">The player's own files: preferences, the log and downloaded content.</param>
/// <param name="PackagedData">The read-only files that ship with the game.</param>
/// <param name="Installation">The folder that holds the packaged data folder.</param>
public sealed record AppFolders(string PersistentData, string PackagedData, string Installation)
{
    /// <summary>Whether the host found at the start that the player's folder takes no writes, so that nothing will be saved.</summary>
    public bool IsPersistentDataReadOnly { get; init; }
}

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>Keeps a second instance from overwriting this one's saves. The system lets go of it when the process dies.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private const int WINDOWS_SHARING_VIOLATION = unchecked((int)0x80070020);
    private const int LINUX_WOULD_BLOCK = 11;
    private const int MACOS_WOULD_BLOCK = 35;

    private readonly FileStream? file;

    public DataFolderLock(string folder, string appName)
    {
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(Path.Combine(folder, "instance.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (error.HResult is WINDOWS_SHARING_VIOLATION or LINUX_WOULD_BLOCK or MACOS_WOULD_BLOCK)
        {
            throw new StartupException($"{appName} is already running with the data folder {folder}.", canBeShown: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written needs no guarding, and the game can still be played.
            Console.Error.WriteLine($"The data folder cannot be written, so progress will not be saved: {error.Message}");
        }
    }

    /// <summary>Whether the folder took the lock file; one that did not takes no saves either.</summary>
    public bool IsWritable => file is not null;

    public void Dispose() => file?.Dispose();
}

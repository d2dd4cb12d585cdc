namespace Laneweaver.Engine.Storage;

/// <summary>
/// Every operation that changes the player's files. Tests put a subclass in <see cref="Current"/> to fail them one by one.
/// </summary>
public class FileOperations
{
    public static FileOperations Current { get; set; } = new();

    /// <summary>Whether an exception is the file system's refusal, as opposed to a bug.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Starts a file afresh, making its folder when needed.</summary>
    public virtual FileStream Create(string path, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    /// <summary>Returns once the bytes are on the disk. A failure may leave part of them.</summary>
    public virtual void Write(string path, byte[] bytes, bool ownerOnly = false)
    {
        using var file = Create(path, ownerOnly);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Renames in one step, over the target if there is one.</summary>
    public virtual void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    /// <summary>
    /// Renames over an existing target, which becomes the backup, without a moment in which the target is missing: the
    /// platform links the backup to the old file before the rename, or swaps the files in one call.
    /// </summary>
    public virtual void Replace(string source, string target, string backup) =>
        File.Replace(source, target, backup, ignoreMetadataErrors: true);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Writes through a ".tmp" file, so that the path holds either its old content or all of the new.</summary>
    public void WriteAtomically(string path, byte[] bytes, bool ownerOnly = false)
    {
        Write(path + ".tmp", bytes, ownerOnly);
        Replace(path + ".tmp", path);
    }
}

// The one place where the game itself touches files; everything else comes through here.
#pragma warning disable RS0030

using System.IO.Enumeration;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// Every file operation of the game: what changes the player's files, and what reads any file. Tests put a subclass in
/// <see cref="Current"/> to fail them one by one. Asking whether a file is there never fails.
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

    /// <summary>
    /// Moves a file that cannot be read out of the way, to the first free name of "name.unreadable1", "name.unreadable2" and so
    /// on, where it can still be mended by hand. Gives that name.
    /// </summary>
    public string SetAside(string path)
    {
        string aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.unreadable{n}").First(name => !Path.Exists(name));
        Replace(path, aside);
        return aside;
    }

    public bool Exists(string path) => File.Exists(path);

    public bool FolderExists(string path) => Directory.Exists(path);

    /// <summary>
    /// The files of a folder that match the pattern, below it too when asked; none when there is no folder. A link to a folder is
    /// not followed: one that leads back up would make the listing endless, and one that leads elsewhere is not this folder's.
    /// </summary>
    public IEnumerable<string> ListFiles(string folder, string pattern = "*", bool recursive = false)
    {
        if (!Directory.Exists(folder))
            return [];

        var options = new EnumerationOptions { RecurseSubdirectories = recursive, AttributesToSkip = 0, MatchType = MatchType.Win32 };
        return new FileSystemEnumerable<string>(folder, (ref entry) => entry.ToFullPath(), options)
        {
            ShouldIncludePredicate = (ref entry) => !entry.IsDirectory && FileSystemName.MatchesWin32Expression(
                FileSystemName.TranslateWin32Expression(pattern), entry.FileName, ignoreCase: !OperatingSystem.IsLinux()),
            ShouldRecursePredicate = (ref entry) => !entry.Attributes.HasFlag(FileAttributes.ReparsePoint),
        };
    }

    public long SizeOf(string path) => new FileInfo(path).Length;

    /// <summary>The moment of the last write; long past for a file that is not there.</summary>
    public DateTime LastWrittenUtc(string path) => File.GetLastWriteTimeUtc(path);

    /// <summary>Every read of a file starts here.</summary>
    public virtual Stream OpenRead(string path) => File.OpenRead(path);

    public byte[] ReadBytes(string path)
    {
        using var file = OpenRead(path);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>Text in UTF-8, or in whatever encoding its byte-order mark names.</summary>
    public string ReadText(string path)
    {
        using var reader = new StreamReader(OpenRead(path));
        return reader.ReadToEnd();
    }

    public List<string> ReadLines(string path)
    {
        using var reader = new StreamReader(OpenRead(path));
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return lines;
    }

    /// <summary>
    /// Writes through a ".tmp" file, so that the path holds either its old content or all of the new. A ".tmp" file that this
    /// write made is not left behind when it fails; one that stood there before is not this write's to remove.
    /// </summary>
    public void WriteAtomically(string path, byte[] bytes, bool ownerOnly = false)
    {
        string temporary = path + ".tmp";
        bool wasThere = Path.Exists(temporary);
        try
        {
            Write(temporary, bytes, ownerOnly);
            Replace(temporary, path);
        }
        catch (Exception error) when (IsFailure(error) && !wasThere)
        {
            TryDelete(temporary);
            throw;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            if (Exists(path))
                Delete(path);
        }
        catch (Exception error) when (IsFailure(error))
        {
            // The failure that led here is the one worth reporting.
        }
    }
}

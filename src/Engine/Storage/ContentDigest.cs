using System.Security.Cryptography;
using System.Text;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// One digest of every packaged file's name and contents. Reading 70 MB of content at every launch would cost more than the
/// launch itself, so the content builder makes it when it writes the content and ships it beside it, in <see cref="FILE_NAME"/>.
/// </summary>
public static class ContentDigest
{
    public const string FILE_NAME = "content.digest";

    /// <summary>Written after the digest, so it cannot be part of it; it is made from the files that are.</summary>
    private const string WRITTEN_LAST = "local.hash";

    private const int BUFFER_BYTES = 1024 * 1024;

    /// <summary>Of the files below the folder, except the digest itself and the file that is written after it.</summary>
    public static string Of(string folder)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        byte[] buffer = new byte[BUFFER_BYTES];
        foreach (string name in FilesOf(folder))
        {
            digest.AppendData(Encoding.UTF8.GetBytes(name + "\n"));
            using var file = FileOperations.Current.OpenRead(Path.Combine(folder, name));
            for (int count; (count = file.Read(buffer)) > 0;)
                digest.AppendData(buffer, 0, count);
        }

        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    /// <summary>The shipped digest, or none when the folder has none, or one that cannot be read.</summary>
    public static string? Shipped(string folder)
    {
        string path = Path.Combine(folder, FILE_NAME);
        try
        {
            return FileOperations.Current.Exists(path) ? FileOperations.Current.ReadText(path).Trim() : null;
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            return null;
        }
    }

    private static IEnumerable<string> FilesOf(string folder) => FileOperations.Current.ListFiles(folder, recursive: true)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
        .Where(name => name is not (FILE_NAME or WRITTEN_LAST))
        .Order(StringComparer.Ordinal);
}

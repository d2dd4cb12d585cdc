/*
 * Creates a uniquely named directory when constructed, and Dispose removes it, throwing if it is
 * already gone.
 */
namespace Laneweaver.Support;

/// <summary>A folder that is deleted with its contents when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("laneweaver-").FullName;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public string Write(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string name, byte[] bytes)
    {
        string path = PathOf(name);
        // A name may contain subfolders: "a/b.txt" needs "a" to exist before the write. An
        // existing file is overwritten.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

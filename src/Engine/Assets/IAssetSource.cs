using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Assets;

/// <summary>A set of asset files, such as a folder or a bundle. Names are relative and use forward slashes.</summary>
public interface IAssetSource
{
    IEnumerable<string> Files { get; }

    Stream Open(string file);
}

public sealed class FolderSource(string folder) : IAssetSource
{
    public IEnumerable<string> Files => FileOperations.Current.ListFiles(folder, recursive: true)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));

    public Stream Open(string file) => FileOperations.Current.OpenRead(Path.Combine(folder, file));
}

namespace Laneweaver.ContentBuilder.Pipeline;

public static class SourceFiles
{
    /// <summary>Every file below a folder, relative to it with forward slashes, in an order that is the same everywhere.</summary>
    public static IEnumerable<string> Below(string folder) =>
        !Directory.Exists(folder)
            ? []
            : Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal);
}

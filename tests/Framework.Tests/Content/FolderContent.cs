using Laneweaver.Framework.Content;

namespace Laneweaver.Framework.Tests.Content;

/// <summary>A content manager that finds every file in the packaged data folder.</summary>
internal sealed class FolderContent : IContentManager
{
    public bool Synced => true;

    public List<string> GetContentFiles() => [];

    public ContentSource GetContentSource(string name) => ContentSource.StreamingAssets;

    public string GetUrl(string name) => name.Contains("://") ? name : Path.Combine(Application.Folders.PackagedData, name);
}

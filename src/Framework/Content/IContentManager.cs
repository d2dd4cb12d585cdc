namespace Laneweaver.Framework.Content;

/// <summary>Where a content file lives.</summary>
public enum ContentSource
{
    None = 0,

    /// <summary>The downloaded content folder.</summary>
    Persistant = 1,

    /// <summary>The packaged data folder.</summary>
    StreamingAssets = 2,

    /// <summary>Only on the server.</summary>
    Remote = 3,
}

public interface IContentManager
{
    /// <summary>True once the first synchronisation with the server has finished.</summary>
    bool Synced { get; }

    List<string> GetContentFiles();

    ContentSource GetContentSource(string name);

    /// <summary>A local file's path, or an address with "://" in it.</summary>
    string GetUrl(string name);
}

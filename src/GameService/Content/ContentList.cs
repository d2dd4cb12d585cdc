using Newtonsoft.Json;

namespace Laneweaver.GameService.Content;

/// <summary>The server's list of content files.</summary>
public sealed class ContentList
{
    /// <summary>Appended to the service's address to give the folder that the paths start from.</summary>
    public string? root;

    public List<ContentItem?>? resources;
}

/// <summary>A row of a hash list.</summary>
public class ContentItemLocal
{
    /// <summary>Relative to the content folder, with forward slashes.</summary>
    public string name = "";

    /// <summary>A version stamp, compared as text and never computed from the file.</summary>
    public string? md5;
}

/// <summary>A row of the server's list.</summary>
public sealed class ContentItem : ContentItemLocal
{
    public string? path;
    public int version;
    public uint size;

    [JsonExtensionData]
    public Dictionary<string, object?> meta = [];
}

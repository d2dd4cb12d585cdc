namespace Laneweaver.GameService.Packs;

/// <summary>Describes a pack of content to the tools that upload it.</summary>
public sealed class ContentPack
{
    /// <summary>Content ids.</summary>
    public List<string> content = [];

    public List<ContentMission> missions = [];
    public List<ContentResource> resources = [];
}

public sealed class ContentMission
{
    public string? id;
    public string? name;
    public string? scene;
    public Dictionary<string, string> props = [];
}

public sealed class ContentResource
{
    public string? resource;
    public string? id;
    public string? title;
}

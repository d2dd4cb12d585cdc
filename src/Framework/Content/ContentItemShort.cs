namespace Laneweaver.Framework.Content;

/// <summary>One entry of a hash list.</summary>
public sealed class ContentItemShort
{
    public string? name;
    public string? md5;
}

namespace Laneweaver.GameService.Tests.Content;

/// <summary>A test that makes folder links, which a platform or an account may not allow; there it is skipped.</summary>
public sealed class LinkFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> CanLink = new(TryLink);

    public LinkFactAttribute()
    {
        if (!CanLink.Value)
            Skip = "Folder links cannot be made here.";
    }

    private static bool TryLink()
    {
        using var folder = new TempFolder();
        try
        {
            Directory.CreateSymbolicLink(folder.PathOf("link"), folder.Path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}

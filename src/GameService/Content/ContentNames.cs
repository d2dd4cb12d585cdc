using System.Diagnostics.CodeAnalysis;

namespace Laneweaver.GameService.Content;

/// <summary>Content names come from the server and become paths, so each is checked on its way in.</summary>
internal static class ContentNames
{
    /// <summary>
    /// Refuses, with an error line, a name that could mean a file outside the content folder or the hash list, or one that the
    /// folder's scan passes over as a download in progress, and so would be fetched again at every start.
    /// </summary>
    public static bool Accept([NotNullWhen(true)] string? name)
    {
        if (IsContentName(name))
            return true;

        Log.Error($"Refusing the content name '{name}'");
        return false;
    }

    /// <summary>Whether the game could have stored a file under that name. A file in the folder that bears another is not content.</summary>
    public static bool IsContentName([NotNullWhen(true)] string? name) =>
        name is not null && name.Split('/').All(IsPlainSegment) && !IsHashList(name) && !ContentService.IsScratchFile(name);

    /// <summary>Windows drops trailing dots and blanks, so a segment that ends in one (".." included) means another name.</summary>
    private static bool IsPlainSegment(string segment) =>
        segment is [.., not ('.' or ' ')] && !segment.Any(letter => letter is '\\' or ':' || char.IsControl(letter));

    private static bool IsHashList(string name) =>
        name.Split('/')[0].ToLowerInvariant() is ContentService.LOCAL_HASH_FILE or ContentService.LOCAL_HASH_FILE + ".tmp";
}

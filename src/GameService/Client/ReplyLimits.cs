namespace Laneweaver.GameService.Client;

/// <summary>
/// What a reply may hold. A server that answers with far more is broken or hostile, and whatever the game keeps of a reply, it
/// keeps in memory and in rows that quitting has to take down. Each bound is well beyond what a working service sends.
/// </summary>
public static class ReplyLimits
{
    /// <summary>A sign-in, a rename or a vote is answered with a handful of fields.</summary>
    public const long REPLY_BYTES = 64 * 1024;

    /// <summary>The configuration is a map of a few dozen short values.</summary>
    public const long CONFIGURATION_BYTES = 512 * 1024;

    /// <summary>Kept in the preferences, which are written whole at every save.</summary>
    public const int STORED_CONFIGURATION_CHARS = 64 * 1024;

    /// <summary>About 20,000 files of the content list.</summary>
    public const long CONTENT_LIST_BYTES = 4 * 1024 * 1024;

    /// <summary>The garage shows a few best results of each mission.</summary>
    public const long BEST_RESULTS_BYTES = 1024 * 1024;

    public const int BEST_RESULTS = 2000;

    /// <summary>Each entry of the roadmap becomes a row of its own.</summary>
    public const long ROADMAP_BYTES = 256 * 1024;

    public const int ROADMAP_ENTRIES = 200;

    /// <summary>Keeps the first entries of a list that holds more than it may, and says so.</summary>
    internal static List<T> FirstOf<T>(List<T> items, int most, string what)
    {
        if (items.Count <= most)
            return items;

        Log.Error($"The {what} holds {items.Count} entries, more than the {most} that the game takes; the rest are left out.");
        return items[..most];
    }
}

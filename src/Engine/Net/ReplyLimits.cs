namespace Laneweaver.Engine.Net;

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

    /// <summary>
    /// A hundred times the packaged catalog: room for years of cars and scenery. One of 200,000 entries (28 MB) took the garage
    /// twelve seconds and more than a gigabyte to read, at every start.
    /// </summary>
    public const long CATALOG_BYTES = 2 * 1024 * 1024;

    /// <summary>The text beside the catalog says only whether it changed: a digest or a date.</summary>
    public const long CATALOG_HASH_BYTES = 64 * 1024;

    /// <summary>
    /// Hints, a linked project's page and its pictures. Such a file is held whole in memory; the packaged ones are a few
    /// kilobytes.
    /// </summary>
    public const long CONTENT_FILE_BYTES = 16 * 1024 * 1024;

    /// <summary>A track fetched from the service is held whole while it plays: twenty minutes at 192 kbit/s is 28 MB.</summary>
    public const long MUSIC_TRACK_BYTES = 32 * 1024 * 1024;

    /// <summary>
    /// A bundle fetched straight from the service is held whole while its assets are loaded. One holds a car, a few trucks or a
    /// location's scenery, a few megabytes; all the packaged assets of the game together take 33 MB.
    /// </summary>
    public const long BUNDLE_BYTES = 32 * 1024 * 1024;

    /// <summary>Keeps the first entries of a list that holds more than it may, and says so.</summary>
    public static List<T> FirstOf<T>(List<T> items, int most, string what)
    {
        if (items.Count <= most)
            return items;

        Log.Error($"The {what} holds {items.Count} entries, more than the {most} that the game takes; the rest are left out.");
        return items[..most];
    }
}

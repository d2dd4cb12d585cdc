using System.Text;
using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Assets;

// The remote catalog has a hash file beside it, whose text changes whenever the catalog does. Both are cached, so that what
// was downloaded is still known on a start without a connection.
public static partial class Catalog
{
    private const string CACHED_CATALOG = "catalog.json";
    private const string CACHED_HASH = "catalog.hash";

    private static string? remoteHash;

    public static string CacheFolder => Path.Combine(Application.Folders.PersistentData, "CatalogCache");

    /// <summary>The ids of the catalogs that have changed. One whose hash cannot be fetched counts as unchanged.</summary>
    public static async Task<List<string>> CheckForUpdatesAsync()
    {
        Initialize();
        if (packaged?.RemoteCatalog is not { } id)
            return [];

        var hash = await Fetch(HashIdOf(id), ReplyLimits.CATALOG_HASH_BYTES);
        return hash.IsOk && hash.Text != remoteHash ? [id] : [];
    }

    /// <summary>Fetches those catalogs and takes them into use. When the task fails, the catalog is as it was.</summary>
    public static async Task UpdateAsync(IEnumerable<string> ids)
    {
        foreach (string id in ids)
        {
            string hash = await FetchText(HashIdOf(id), ReplyLimits.CATALOG_HASH_BYTES);
            string text = await FetchText(id, ReplyLimits.CATALOG_BYTES);
            remote = CatalogLocator.Parse(text);
            remoteHash = hash;
            CacheRemote(text, hash);
        }
    }

    private static string HashIdOf(string id) => Path.ChangeExtension(id, ".hash");

    /// <summary>A body beyond the bound ends the fetch as it arrives, before it is held.</summary>
    private static Task<HttpReply> Fetch(string id, long largestBytes) =>
        HttpCall.Get(Resolve(CatalogLocation.OfFile(id))).Limit(largestBytes).Send();

    private static async Task<string> FetchText(string id, long largestBytes)
    {
        var reply = await Fetch(id, largestBytes);
        return reply.IsOk ? reply.Text : throw new InvalidDataException($"Cannot fetch '{id}': {reply.Error}");
    }

    /// <exception cref="InvalidDataException">The catalog is larger than any this game takes.</exception>
    private static void RefuseTooLarge(string id, long bytes)
    {
        if (bytes > ReplyLimits.CATALOG_BYTES)
            throw new InvalidDataException($"The catalog '{id}' is {bytes} bytes, more than the {ReplyLimits.CATALOG_BYTES} taken.");
    }

    private static void ReadCachedRemote()
    {
        string catalogPath = Path.Combine(CacheFolder, CACHED_CATALOG);
        string hashPath = Path.Combine(CacheFolder, CACHED_HASH);
        var files = FileOperations.Current;
        if (!files.Exists(catalogPath))
            return;

        try
        {
            RefuseTooLarge(catalogPath, files.SizeOf(catalogPath));
            remote = CatalogLocator.Parse(files.ReadText(catalogPath));
            remoteHash = files.Exists(hashPath) ? files.ReadText(hashPath) : null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Ignoring the cached catalog: {error.Message}");
        }
    }

    /// <summary>The hash goes last: if only the catalog is written, the next check finds it changed and writes both again.</summary>
    private static void CacheRemote(string text, string hash)
    {
        try
        {
            FileOperations.Current.WriteAtomically(Path.Combine(CacheFolder, CACHED_CATALOG), Encoding.UTF8.GetBytes(text));
            FileOperations.Current.WriteAtomically(Path.Combine(CacheFolder, CACHED_HASH), Encoding.UTF8.GetBytes(hash));
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Warning($"Cannot cache the catalog: {error.Message}");
        }
    }
}

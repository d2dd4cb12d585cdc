using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Assets;

/// <summary>The bundles that the catalog has opened, each once.</summary>
internal static class BundleLibraries
{
    /// <summary>Without this, a server that stalls would hold up each asset of a bundle in turn.</summary>
    private const float RETRY_AFTER_SECONDS = 60;

    private static readonly Dictionary<string, (Task<AssetBundle> Opening, float StartedAt)> Bundles = [];
    private static readonly Dictionary<(AssetBundle, AssetLibrary), AssetLibrary> Libraries = [];

    /// <summary>The assets of the first bundle, falling back on those of the next, and at last on the packaged ones.</summary>
    public static async Task<AssetLibrary> Open(string[] addresses)
    {
        if (addresses.Length == 0)
            return Resources.Library;

        var bundle = await OpenOnce(addresses[0]);
        var fallback = await Open(addresses[1..]);
        if (!Libraries.TryGetValue((bundle, fallback), out var library))
            Libraries[(bundle, fallback)] = library = new AssetLibrary(bundle, fallback);
        return library;
    }

    private static Task<AssetBundle> OpenOnce(string address)
    {
        bool isKnown = Bundles.TryGetValue(address, out var known);
        if (!isKnown || (known.Opening.IsFaulted && Time.RealSinceStart > known.StartedAt + RETRY_AFTER_SECONDS))
            Bundles[address] = known = (Fetch(address), Time.RealSinceStart);
        return known.Opening;
    }

    private static async Task<AssetBundle> Fetch(string address)
    {
        try
        {
            if (Path.IsPathFullyQualified(address))
                return new AssetBundle(() => FileOperations.Current.OpenRead(address));

            var reply = await HttpCall.Get(address).Limit(ReplyLimits.BUNDLE_BYTES).Send();
            return reply.IsOk ? new AssetBundle(() => new MemoryStream(reply.Bytes)) : throw new IOException(reply.Error);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Cannot open the bundle '{WithoutLogin(address)}': {error.Message}", error);
        }
    }

    /// <summary>A service's address may hold a name and password, and the failure ends up in the log.</summary>
    private static string WithoutLogin(string address) => Uri.TryCreate(address, UriKind.Absolute, out var url) && url.UserInfo != ""
        ? url.GetComponents(UriComponents.HttpRequestUrl, UriFormat.UriEscaped)
        : address;
}

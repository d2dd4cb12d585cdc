using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Framework.Content;

/// <summary>Reads content files by name, wherever the content manager says they are.</summary>
public static class SAHelper
{
    public const string HASH_FILE = "local.hash";

    private static List<ContentItemShort>? cache;
    private static bool loading;

    public static IContentManager? ContentManager { get; set; }

    /// <summary>Null, with the reason in the log, when the file cannot be had.</summary>
    public static async Task<string?> ReadFile(string name) => await ReadFileBin(name) is { } bytes ? Decode(bytes) : null;

    /// <inheritdoc cref="ReadFile"/>
    public static async Task<byte[]?> ReadFileBin(string name)
    {
        var (bytes, error) = ContentManager is null
            ? (null, $"No content manager to find {name}")
            : await Fetch(ContentManager.GetUrl(name));
        if (error is not null)
            Log.Error(error);
        return bytes;
    }

    /// <summary>The packaged hash list, read once. While it cannot be had it is empty, and each call tries again.</summary>
    public static async Task<List<ContentItemShort>> ReadHash()
    {
        while (loading)
            await Wait.NextFrame();
        if (cache is not null)
            return cache;

        loading = true;
        try
        {
            var (bytes, _) = await Fetch(Path.Combine(Application.Folders.PackagedData, HASH_FILE));
            cache = bytes is null ? null : StoredJson.Read<List<ContentItemShort>>(Decode(bytes));
            return cache ?? [];
        }
        finally
        {
            loading = false;
        }
    }

    private static async Task<(byte[]? Bytes, string? Error)> Fetch(string url)
    {
        if (!url.Contains("://") && !FileOperations.Current.Exists(url))
            return (null, "File not exists: " + url);

        var reply = await HttpCall.Get(url).Limit(ReplyLimits.CONTENT_FILE_BYTES).Send();
        return reply.IsOk ? (reply.Bytes, null) : (null, $"{reply.Error}: {url}");
    }

    /// <summary>Through a reader, which honours a byte-order mark.</summary>
    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }
}

using System.Text;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Net;

/// <summary>One HTTP request. Sending never throws and never blocks: whatever goes wrong comes back in the reply.</summary>
public sealed class HttpCall
{
    /// <summary>What any reply held in memory may take; a caller that knows its replies sets less.</summary>
    private const long LARGEST_BODY_IN_MEMORY_BYTES = 64 * 1024 * 1024;

    private readonly CancellationTokenSource abort = new();
    private long receivedBytes;

    private HttpCall(string url) => Url = url;

    public string Url { get; }

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>
    /// A longer body fails the call the moment it passes this, before the rest is received. A download to a file has only the
    /// limit that it was given.
    /// </summary>
    public long LargestBodyBytes { get; private set; } = LARGEST_BODY_IN_MEMORY_BYTES;

    /// <summary>How much of the reply's body has arrived so far.</summary>
    public long ReceivedBytes => Interlocked.Read(ref receivedBytes);

    internal (string MediaType, byte[] Bytes)? Payload { get; private init; }

    internal FileStream? Destination { get; private init; }

    internal CancellationToken Aborted => abort.Token;

    /// <summary><paramref name="url"/> may also be the full path of a file, which is then read at once.</summary>
    public static HttpCall Get(string url) => new(url);

    public static HttpCall PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        string form = string.Join('&', fields.Select(field => $"{Escape(field.Key)}={Escape(field.Value)}"));
        return new HttpCall(url) { Payload = ("application/x-www-form-urlencoded", Encoding.UTF8.GetBytes(form)) };
    }

    public static HttpCall PostJson(string url, string json) =>
        new(url) { Payload = ("application/json", Encoding.UTF8.GetBytes(json)) };

    /// <summary>Writes the body to a file as it arrives. The file is the call's alone until the reply has come.</summary>
    /// <param name="largestBytes">A longer body fails the call the moment it passes this, before the rest is received.</param>
    public static HttpCall Download(string url, FileStream destination, long largestBytes = long.MaxValue) =>
        new(url) { Destination = destination, LargestBodyBytes = largestBytes };

    /// <summary>Makes a value fit to stand in a query string or a form.</summary>
    public static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>Lowers <see cref="LargestBodyBytes"/>.</summary>
    public HttpCall Limit(long largestBodyBytes)
    {
        LargestBodyBytes = Math.Min(LargestBodyBytes, largestBodyBytes);
        return this;
    }

    public Task<HttpReply> Send()
    {
        if (Payload is null && Destination is null && Path.IsPathFullyQualified(Url))
            return Task.FromResult(ReadFile());
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return Task.FromResult(HttpReply.Failed(HttpFailure.Connection, "Not an http or https address"));

        var routed = Application.Host.Route(address);
        var clock = Application.Host.Clock;
        return Background.Run(() => routed is null
            ? Task.FromResult(HttpReply.Failed(HttpFailure.Connection, "Connection refused"))
            : HttpTransfer.Run(this, routed, clock));
    }

    public void Abort() => abort.Cancel();

    internal void CountReceived(int bytes) => Interlocked.Add(ref receivedBytes, bytes);

    internal InvalidDataException TooLarge() => new($"The reply is larger than the {LargestBodyBytes} bytes that this call may take");

    /// <summary>A file beyond the limit is refused before it is read, as a reply would be while it arrives.</summary>
    private HttpReply ReadFile()
    {
        try
        {
            if (FileOperations.Current.SizeOf(Url) > LargestBodyBytes)
                return HttpReply.Failed(HttpFailure.Data, TooLarge().Message);
            return HttpReply.Ok(FileOperations.Current.ReadBytes(Url));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return HttpReply.Failed(HttpFailure.Data, error.Message);
        }
    }
}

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

    private HttpCall(string url, bool isRepeatable)
    {
        Url = url;
        IsRepeatable = isRepeatable;
    }

    public string Url { get; }

    /// <summary>
    /// Whether sending the call twice does what sending it once does, so that one which failed before its reply began may be
    /// sent again. A GET is; a POST only when its caller says so with <see cref="Repeatable"/>.
    /// </summary>
    public bool IsRepeatable { get; private set; }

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
    public static HttpCall Get(string url) => new(url, isRepeatable: true);

    public static HttpCall PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        string form = string.Join('&', fields.Select(field => $"{Escape(field.Key)}={Escape(field.Value)}"));
        return new HttpCall(url, isRepeatable: false) { Payload = ("application/x-www-form-urlencoded", Encoding.UTF8.GetBytes(form)) };
    }

    public static HttpCall PostJson(string url, string json) =>
        new(url, isRepeatable: false) { Payload = ("application/json", Encoding.UTF8.GetBytes(json)) };

    /// <summary>Writes the body to a file as it arrives. The file is the call's alone until the reply has come.</summary>
    /// <param name="largestBytes">A longer body fails the call the moment it passes this, before the rest is received.</param>
    public static HttpCall Download(string url, FileStream destination, long largestBytes = long.MaxValue) =>
        new(url, isRepeatable: true) { Destination = destination, LargestBodyBytes = largestBytes };

    /// <summary>Makes a value fit to stand in a query string or a form.</summary>
    public static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>Lowers <see cref="LargestBodyBytes"/>.</summary>
    public HttpCall Limit(long largestBodyBytes)
    {
        LargestBodyBytes = Math.Min(LargestBodyBytes, largestBodyBytes);
        return this;
    }

    public Task<HttpReply> Send() => AnswerAtOnce() is { } reply ? Task.FromResult(reply) : Background.Run(Transfer());

    /// <summary>The reply of a call that needs no network: a file, or an address that no request can go to.</summary>
    internal HttpReply? AnswerAtOnce()
    {
        if (Payload is null && Destination is null && Path.IsPathFullyQualified(Url))
            return ReadFile();
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return HttpReply.Failed(HttpFailure.Connection, "Not an http or https address");
        return null;
    }

    /// <summary>The exchange, for a call that <see cref="AnswerAtOnce"/> did not answer. What it needs of the host is taken now.</summary>
    internal Func<Task<HttpReply>> Transfer()
    {
        var routed = Application.Host.Route(new Uri(Url));
        var clock = Application.Host.Clock;
        return () => routed is null
            ? Task.FromResult(HttpReply.Failed(HttpFailure.Connection, "Connection refused"))
            : HttpTransfer.Run(this, routed, clock);
    }

    /// <summary>Marks a POST whose repetition changes nothing, such as one that sets a value rather than adds one.</summary>
    public HttpCall Repeatable()
    {
        IsRepeatable = true;
        return this;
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

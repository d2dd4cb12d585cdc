using System.Text;

namespace Laneweaver.Engine.Net;

public enum HttpFailure
{
    None,

    /// <summary>The server was never reached.</summary>
    Connection,

    /// <summary>The server answered with an error status.</summary>
    Http,

    /// <summary>The reply stalled, was cut short or could not be stored, or the call was aborted.</summary>
    Data,
}

/// <summary>How a call ended. <paramref name="Error"/> is null on success; a failure and a download have no body.</summary>
public sealed record HttpReply(HttpFailure Failure, string? Error, byte[] Bytes)
{
    public bool IsOk => Failure == HttpFailure.None;

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal static HttpReply Ok(byte[] bytes) => new(HttpFailure.None, null, bytes);

    internal static HttpReply Failed(HttpFailure failure, string error) => new(failure, error, []);
}

namespace Laneweaver.GameService.Sockets;

public enum WebResponseResult
{
    OK,
    Timeout,
    Error,
}

/// <summary>How a socket request ended.</summary>
public sealed class WebResponse
{
    public string? text;
    public WebResponseResult result;
    public string? error;

    public bool IsOk => result == WebResponseResult.OK;

    public static WebResponse Ok(string text) => new() { text = text };

    public static WebResponse Timeout() => new() { result = WebResponseResult.Timeout };

    public static WebResponse Error(string error) => new() { result = WebResponseResult.Error, error = error };

    public override string? ToString() => text;
}

/// <summary>A pending socket request.</summary>
public sealed class WebRequestData
{
    /// <summary>The real time at which its text went out; negative until then.</summary>
    public float startTime = -1;

    public Action<WebResponse>? response;
}

public sealed record WebRequestQueueItem(string request, WebRequestData data);

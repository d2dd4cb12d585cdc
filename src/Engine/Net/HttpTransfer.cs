using System.Net;
using System.Net.Sockets;

namespace Laneweaver.Engine.Net;

/// <summary>The half of a call that runs off the main thread, so that even loading the HTTP library costs no frame time.</summary>
internal static class HttpTransfer
{
    private const int BUFFER_BYTES = 64 * 1024;

    /// <summary>
    /// The first try and three more. A plain file server closes a kept connection while the runtime is reusing it, and a gateway
    /// in front of a restarting service answers 502 to 504 for a moment; neither outlasts a second or two.
    /// </summary>
    private const int MOST_TRIES = 4;

    private static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(10);

    /// <summary>Doubled before each further try: 0.2 s, 0.4 s and 0.8 s, so that a call given up has waited 1.4 s.</summary>
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.2);

    /// <summary>
    /// Sends again a repeatable call that failed before its reply began, after a pause by the host's clock. A reply that has begun
    /// is never sent again: its body may already be in the caller's file.
    /// </summary>
    public static async Task<HttpReply> Run(HttpCall call, Uri address, TimeProvider clock)
    {
        for (int tries = 1; ; tries++)
        {
            var (reply, mayTryAgain) = await Try(call, address, clock);
            if (!mayTryAgain || !call.IsRepeatable || call.Aborted.IsCancellationRequested)
                return reply;
            if (tries == MOST_TRIES)
                return reply with { Error = $"{reply.Error} ({MOST_TRIES} tries)" };

            await Background.Pause(FirstPause * (1 << (tries - 1)), clock, call.Aborted);
        }
    }

    private static async Task<(HttpReply Reply, bool MayTryAgain)> Try(HttpCall call, Uri address, TimeProvider clock)
    {
        using var patience = new CancellationTokenSource(IdleLimit, clock);
        using var onAbort = call.Aborted.Register(patience.Cancel);
        try
        {
            return await Exchange(call, address, patience);
        }
        catch (Exception) when (patience.IsCancellationRequested)
        {
            var failure = HttpReply.Failed(HttpFailure.Data, call.Aborted.IsCancellationRequested ? "Request aborted" : "Request timeout");
            return (failure, false);
        }
        catch (HttpRequestException error) when (IsLostOnTheWay(error) || IsRefusedByAnAddressThatAnswered(error, address))
        {
            return (HttpReply.Failed(NeverConnected(error) ? HttpFailure.Connection : HttpFailure.Data, error.Message), true);
        }
        catch (Exception error)
        {
            return (HttpReply.Failed(NeverConnected(error) ? HttpFailure.Connection : HttpFailure.Data, error.Message), false);
        }
    }

    private static async Task<(HttpReply Reply, bool MayTryAgain)> Exchange(HttpCall call, Uri address, CancellationTokenSource patience)
    {
        using var request = NewRequest(call, address);
        using var response = await Connections.For(address).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        Connections.SawAnswerFrom(address);
        if (!response.IsSuccessStatusCode)
        {
            string error = $"HTTP {(int)response.StatusCode} {Log.Quote(response.ReasonPhrase ?? "")}";
            return (HttpReply.Failed(HttpFailure.Http, error), IsPassing(response.StatusCode));
        }

        if (response.Content.Headers.ContentLength > call.LargestBodyBytes)
            throw call.TooLarge();

        using var memory = new MemoryStream();
        await using var body = await response.Content.ReadAsStreamAsync(patience.Token);
        await Copy(body, call.Destination as Stream ?? memory, call, patience);
        call.Destination?.Flush(flushToDisk: true);
        return (HttpReply.Ok(memory.ToArray()), false);
    }

    private static HttpRequestMessage NewRequest(HttpCall call, Uri address)
    {
        var request = new HttpRequestMessage(call.Payload is null ? HttpMethod.Get : HttpMethod.Post, address);
        if (call.Payload is var (mediaType, bytes))
            request.Content = new ByteArrayContent(bytes) { Headers = { ContentType = new(mediaType) } };

        foreach (var (name, value) in call.Headers)
        {
            // Checked here because the library's own complaint would quote the value, which may be a credential.
            if (value.Any(char.IsControl))
                throw new InvalidDataException($"The header '{name}' holds a control character");
            request.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    /// <summary>A body that ends before its announced length makes the read throw.</summary>
    private static async Task Copy(Stream body, Stream destination, HttpCall call, CancellationTokenSource patience)
    {
        byte[] buffer = new byte[BUFFER_BYTES];
        while (true)
        {
            patience.CancelAfter(IdleLimit);
            int count = await body.ReadAsync(buffer, patience.Token);
            if (count == 0)
                return;

            destination.Write(buffer, 0, count);
            call.CountReceived(count);
            if (call.ReceivedBytes > call.LargestBodyBytes)
                throw call.TooLarge();
        }
    }

    /// <summary>A gateway or an overloaded server says that the service is away for a moment.</summary>
    private static bool IsPassing(HttpStatusCode status) =>
        status is HttpStatusCode.BadGateway or HttpStatusCode.ServiceUnavailable or HttpStatusCode.GatewayTimeout;

    /// <summary>
    /// Thrown before any of the reply arrived: the connection was reset, or closed by the server as the runtime reused it. A
    /// refused connection is not among them: nothing listens there, which is how this game meets a service that is not set up,
    /// and trying again would hold up every such start for the length of the pauses.
    /// </summary>
    private static bool IsLostOnTheWay(HttpRequestException error) => error.HttpRequestError switch
    {
        HttpRequestError.ResponseEnded => true,
        HttpRequestError.Unknown => error.InnerException is IOException
        {
            InnerException: SocketException { SocketErrorCode: SocketError.ConnectionReset or SocketError.ConnectionAborted },
        },
        _ => false,
    };

    /// <summary>
    /// A server that has answered in this start and now refuses is restarting, or its backlog was full for a moment: that is worth
    /// the pauses, where a port that never answered is a service that is not there.
    /// </summary>
    private static bool IsRefusedByAnAddressThatAnswered(HttpRequestException error, Uri address) =>
        error is
        {
            HttpRequestError: HttpRequestError.ConnectionError,
            InnerException: SocketException { SocketErrorCode: SocketError.ConnectionRefused },
        }
        && Connections.HasAnswered(address);

    /// <summary>A cancellation that the call did not ask for is the limit on connecting.</summary>
    private static bool NeverConnected(Exception error) => error is OperationCanceledException or HttpRequestException
    {
        HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError
        or HttpRequestError.SecureConnectionError or HttpRequestError.ProxyTunnelError,
    };
}

namespace Laneweaver.Engine.Net;

/// <summary>The half of a call that runs off the main thread, so that even loading the HTTP library costs no frame time.</summary>
internal static class HttpTransfer
{
    private const int BUFFER_BYTES = 64 * 1024;

    private static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(10);

    public static async Task<HttpReply> Run(HttpCall call, Uri address, TimeProvider clock)
    {
        using var patience = new CancellationTokenSource(IdleLimit, clock);
        using var onAbort = call.Aborted.Register(patience.Cancel);
        try
        {
            return await Exchange(call, address, patience);
        }
        catch (Exception) when (patience.IsCancellationRequested)
        {
            return HttpReply.Failed(HttpFailure.Data, call.Aborted.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception error)
        {
            return HttpReply.Failed(NeverConnected(error) ? HttpFailure.Connection : HttpFailure.Data, error.Message);
        }
    }

    private static async Task<HttpReply> Exchange(HttpCall call, Uri address, CancellationTokenSource patience)
    {
        using var request = NewRequest(call, address);
        using var response = await Connections.For(address).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        if (!response.IsSuccessStatusCode)
            return HttpReply.Failed(HttpFailure.Http, $"HTTP {(int)response.StatusCode} {Log.Quote(response.ReasonPhrase ?? "")}");
        if (response.Content.Headers.ContentLength > call.LargestBodyBytes)
            throw call.TooLarge();

        using var memory = new MemoryStream();
        await using var body = await response.Content.ReadAsStreamAsync(patience.Token);
        await Copy(body, call.Destination as Stream ?? memory, call, patience);
        call.Destination?.Flush(flushToDisk: true);
        return HttpReply.Ok(memory.ToArray());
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

    /// <summary>A cancellation that the call did not ask for is the limit on connecting.</summary>
    private static bool NeverConnected(Exception error) => error is OperationCanceledException or HttpRequestException
    {
        HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError
        or HttpRequestError.SecureConnectionError or HttpRequestError.ProxyTunnelError,
    };
}

using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Laneweaver.StandIn;

/// <summary>A game service on loopback that records what it is asked, and can be told to misbehave.</summary>
public sealed class StandInService : IDisposable
{
    private const int DRIP_MILLISECONDS = 200;

    private readonly WebApplication server;
    private readonly ConcurrentQueue<SeenRequest> requests = new();
    private readonly ConcurrentDictionary<string, Fault> faults = new();
    private readonly ConcurrentDictionary<string, Body> scripted = new();

    private readonly ConcurrentDictionary<Task, bool> held = new();
    private TaskCompletionSource mended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="port">By default any free one.</param>
    public StandInService(int port = 0)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.Zero);
        server = builder.Build();
        server.UseWebSockets();
        server.Run(Serve);
        Task.Run(() => server.StartAsync()).Wait();
        Port = new Uri(server.Urls.Single()).Port;
    }

    public event Action<SeenRequest>? Received;

    public int Port { get; }

    public ServiceData Data { get; } = new();

    public LobbyEndpoint Lobby { get; } = new();

    /// <summary>How many requests it is stalling now. No other request is worth giving up on.</summary>
    public int HeldCount => held.Count;

    /// <summary>The requests so far whose path starts with that text, oldest first.</summary>
    public List<SeenRequest> Requests(string pathStart = "") =>
        [.. requests.Where(request => request.Path.StartsWith(pathStart, StringComparison.Ordinal))];

    /// <summary>Fails every request whose path starts with that text, until <see cref="Mend"/>.</summary>
    public void Fail(string pathStart, Fault fault) => faults[pathStart] = fault;

    /// <summary>Answers that path with a fixed text, until <see cref="Mend"/>.</summary>
    public void Script(string path, string body) => Script(path, Body.Text(body));

    /// <inheritdoc cref="Script(string, string)"/>
    public void Script(string path, Body body) => scripted[path] = body;

    /// <summary>Behaves again, and lets the stalled requests through.</summary>
    public void Mend()
    {
        faults.Clear();
        scripted.Clear();
        ForgetHeld();
        Interlocked.Exchange(ref mended, new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();
    }

    /// <summary>For a new client, to which the stalled requests of the last one are nothing.</summary>
    public void ForgetHeld() => held.Clear();

    /// <summary>Blocks until the process is told to end.</summary>
    public void WaitForShutdown() => server.WaitForShutdown();

    public void Dispose() => Task.Run(async () =>
    {
        await server.StopAsync();
        await server.DisposeAsync();
    }).Wait();

    private async Task<SeenRequest> Record(HttpRequest http)
    {
        using var reader = new StreamReader(http.Body);
        var headers = http.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());
        string body = await reader.ReadToEndAsync();
        var request = new SeenRequest(http.Method, http.Path.Value![1..], http.QueryString.Value ?? "", headers, body);
        requests.Enqueue(request);
        Received?.Invoke(request);
        return request;
    }

    private async Task Serve(HttpContext context)
    {
        var whenMended = mended.Task.WaitAsync(context.RequestAborted);
        var request = await Record(context.Request);
        var fault = faults.Where(entry => request.Path.StartsWith(entry.Key, StringComparison.Ordinal))
            .Select(entry => (Fault?)entry.Value).FirstOrDefault();
        if (fault == Fault.Stall)
            await Hold(whenMended);

        if (fault == Fault.Refuse)
            context.Abort();
        else if (fault == Fault.ServerError)
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        else if (fault == Fault.Unavailable)
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        else if (fault != Fault.Garbage && request.Path == "lobby" && context.WebSockets.IsWebSocketRequest)
            await Lobby.Serve(await context.WebSockets.AcceptWebSocketAsync());
        else if (Answer(request, fault) is { } body)
            await Send(context.Response, body, fault, whenMended);
        else
            context.Response.StatusCode = StatusCodes.Status404NotFound;
    }

    private Body? Answer(SeenRequest request, Fault? fault)
    {
        if (fault == Fault.Garbage)
            return Body.Text("<html>\0 Please sign in to the hotel's network {\"");
        return scripted.TryGetValue(request.Path, out var body) ? body : Data.Answer(request);
    }

    /// <summary>Each byte comes well within any idle limit, so only a deadline on the whole body ends the wait.</summary>
    private static async Task Drip(Stream stream, Body body, Task whenMended)
    {
        long sent = 0;
        for (; sent < body.Length && !whenMended.IsCompleted; sent++)
        {
            await body.Write(stream, sent, sent + 1);
            await stream.FlushAsync();
            await Task.WhenAny(whenMended, Task.Delay(DRIP_MILLISECONDS));
        }

        await body.Write(stream, sent, body.Length);
    }

    private async Task Hold(Task whenMended)
    {
        held[whenMended] = true;
        try
        {
            await whenMended;
        }
        finally
        {
            held.TryRemove(whenMended, out _);
        }
    }

    private async Task Send(HttpResponse response, Body body, Fault? fault, Task whenMended)
    {
        response.ContentLength = body.Length;
        if (fault == Fault.Drip)
        {
            await Hold(Drip(response.Body, body, whenMended));
            return;
        }

        await body.Write(response.Body, 0, body.Length / 2);
        if (fault == Fault.StallHalfway)
            await Hold(whenMended);
        if (fault != Fault.CutBody)
            await body.Write(response.Body, body.Length / 2, body.Length);
    }
}

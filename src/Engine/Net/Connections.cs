using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Laneweaver.Engine.Net;

/// <summary>The connection pools that all calls and sockets share.</summary>
internal static class Connections
{
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(3);

    /// <summary>A listener on this machine accepts at once, but Windows knocks at a closed port for two seconds.</summary>
    private static readonly TimeSpan WindowsLoopbackLimit = TimeSpan.FromMilliseconds(150);

    private static readonly Lazy<HttpClient> Loopback = new(() => NewClient(isLoopback: true));
    private static readonly Lazy<HttpClient> Internet = new(() => NewClient(isLoopback: false));

    /// <summary>The servers, by scheme, host and port, that have sent a reply since the start.</summary>
    private static readonly ConcurrentDictionary<string, bool> Answered = new();

    public static HttpClient For(Uri address) => (address.IsLoopback ? Loopback : Internet).Value;

    public static void SawAnswerFrom(Uri address) => Answered.TryAdd(ServerOf(address), true);

    public static bool HasAnswered(Uri address) => Answered.ContainsKey(ServerOf(address));

    private static string ServerOf(Uri address) => address.GetLeftPart(UriPartial.Authority);

    private static HttpClient NewClient(bool isLoopback)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = ConnectLimit,
            UseCookies = false,
            UseProxy = !isLoopback,
            ConnectCallback = isLoopback && OperatingSystem.IsWindows() ? ConnectOrGiveUpEarly : null,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static async ValueTask<Stream> ConnectOrGiveUpEarly(SocketsHttpConnectionContext context, CancellationToken cancelled)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // A limit of the network's own, like ConnectTimeout, counted off the main thread: no run depends on it.
#pragma warning disable RS0030
            await socket.ConnectAsync(context.DnsEndPoint, cancelled).AsTask().WaitAsync(WindowsLoopbackLimit, cancelled);
#pragma warning restore RS0030
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}

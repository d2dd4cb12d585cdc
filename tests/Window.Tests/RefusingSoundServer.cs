using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Laneweaver.Window.Tests;

/// <summary>
/// Where a sound server would listen, a socket that takes each connection and closes it at once, so that every try to open the
/// sound device fails, as on a desktop whose server is not running; unlike an absent server, it sees each try. At each one it
/// asks <see cref="Measure"/> first, while the game is still waiting for its answer.
/// </summary>
public sealed class RefusingSoundServer : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Socket socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly Thread acceptor;

    public RefusingSoundServer()
    {
        Directory.CreateDirectory(folder.PathOf("pulse"));
        socket.Bind(new UnixDomainSocketEndPoint(folder.PathOf("pulse/native")));
        socket.Listen();
        acceptor = new Thread(Accept) { IsBackground = true };
        acceptor.Start();
    }

    /// <summary>What a client of this server needs in its environment.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = folder.Path };

    public Func<int> Measure
    {
        get => Volatile.Read(ref field);
        set => Volatile.Write(ref field, value);
    } = () => 0;

    /// <summary>What <see cref="Measure"/> gave at each try, in order.</summary>
    public BlockingCollection<int> Measured { get; } = new();

    public void Dispose()
    {
        socket.Dispose();
        acceptor.Join();
        folder.Dispose();
    }

    private void Accept()
    {
        try
        {
            while (true)
            {
                using var client = socket.Accept();
                Measured.Add(Measure());
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // Disposed of.
        }
    }
}

using System.Net;
using System.Net.Sockets;

namespace Laneweaver.Window.Tests;

/// <summary>An address on loopback that refuses every connection, and that nothing else can take while it is held.</summary>
public sealed class RefusingAddress : IDisposable
{
    // Bound but never listening: the system answers every connection with a reset.
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public RefusingAddress() => socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public Uri Url => new($"http://127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}/");

    public void Dispose() => socket.Dispose();
}

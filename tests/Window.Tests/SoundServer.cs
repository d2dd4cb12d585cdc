using System.Diagnostics;

namespace Laneweaver.Window.Tests;

/// <summary>
/// A sound server of the test's own, with a sink that plays to nowhere, which a test can stop and start again as a desktop's
/// server restarts. A game finds it through the runtime folder in <see cref="Environment"/>.
/// </summary>
public sealed class SoundServer : IDisposable
{
    private readonly TempFolder folder = new();
    private Process? server;

    /// <param name="isStarted">False for a desktop whose server is started later.</param>
    public SoundServer(bool isStarted = true)
    {
        if (!isStarted)
            return;

        try
        {
            Start();
        }
        catch
        {
            // The test never gets the server to dispose of.
            Dispose();
            throw;
        }
    }

    /// <summary>What a client of this server needs in its environment.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = folder.Path };

    /// <summary>The streams that play to it now, one line each.</summary>
    public string[] Streams => GameProcess.RunTool("env", $"XDG_RUNTIME_DIR={folder.Path} pactl list short sink-inputs")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Start()
    {
        server = Desktop.Start(
            "pulseaudio",
            "-n --daemonize=no --exit-idle-time=-1 -L module-null-sink -L \"module-native-protocol-unix auth-anonymous=1\"",
            display: null,
            new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = folder.Path, ["HOME"] = folder.Path });
        Assert.True(SpinWait.SpinUntil(() => File.Exists(folder.PathOf("pulse/native")), GameProcess.Patience), "The sound server did not start.");
    }

    public void Stop()
    {
        if (server is null)
            return;

        server.Kill();
        server.WaitForExit();
        server.Dispose();
        server = null;
        File.Delete(folder.PathOf("pulse/native"));
    }

    public void Dispose()
    {
        Stop();
        folder.Dispose();
    }
}

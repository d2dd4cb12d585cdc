using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>Turns Ctrl+C and a shutdown's request to terminate into an orderly quit, so that the game still saves.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
    private readonly PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    /// <summary>A second signal is let through, for a game that hangs while it quits.</summary>
    private static void Quit(PosixSignalContext signal)
    {
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }
}

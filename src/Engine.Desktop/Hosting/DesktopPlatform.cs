/*
 * Answers the engine's questions about the computer it runs on and passes web addresses to the
 * system. Kind is settled once at construction, while the other properties ask again at each read.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Laneweaver.Engine.Hosting;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Hosting;

internal sealed class DesktopPlatform : IPlatform
{
    /// <summary>
    /// The System prefix is needed because the OperatingSystem property below hides the type of
    /// that name. Whatever is neither Windows nor macOS counts as Linux.
    /// </summary>
    public PlatformKind Kind { get; } =
        System.OperatingSystem.IsWindows() ? PlatformKind.Windows
        : System.OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string GraphicsDevice => $"OpenGL ({Rlgl.GetVersion()})";

    public CultureInfo SystemLanguage => CultureInfo.CurrentUICulture;

    /// <summary>Loopback counts, since a service may run on this very machine.</summary>
    public bool IsNetworkReachable =>
        NetworkInterface.GetAllNetworkInterfaces().Any(adapter => adapter.OperationalStatus != OperationalStatus.Down);

    public void OpenInBrowser(Uri address)
    {
        try
        {
            // The shell picks the program for the address. Start returns null when no new process
            // was begun, as when a running browser takes it.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open {address}: {error.Message}");
        }
    }

    /// <summary>A desktop has nothing to shake.</summary>
    public void Vibrate()
    {
    }
}

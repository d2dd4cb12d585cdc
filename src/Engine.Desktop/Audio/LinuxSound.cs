using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Audio;

/// <summary>Two settings of Linux's sound libraries that the window library has no way to pass on.</summary>
internal static unsafe class LinuxSound
{
    /// <summary>The default of 19 ms runs dry when a software renderer keeps every core busy. A player's own value is kept.</summary>
    public static void WidenServerBuffer()
    {
        if (OperatingSystem.IsLinux())
            _ = SetEnvironment("PULSE_LATENCY_MSEC", "50", overwrite: 0);
    }

    /// <summary>It prints dozens of lines while it looks for a card that is not there; our warning says it in one.</summary>
    public static void SilenceDriverMessages()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    /// <summary>The runtime keeps its own copy of the environment, which native code does not see.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    /// <summary>The caller clears away the arguments, so a handler that reads none need not declare them.</summary>
    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}

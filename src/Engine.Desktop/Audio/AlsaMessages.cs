using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Audio;

/// <summary>Linux's sound library prints dozens of lines while it looks for a card that is not there; ours says it in one.</summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    /// <summary>The caller clears away the arguments, so a handler that reads none need not declare them.</summary>
    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}

using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Hosting;

internal static partial class X11Display
{
    private const string LIBRARY = "libX11.so.6";

    /// <summary>A set DISPLAY variable proves nothing: the server behind it may be gone.</summary>
    public static bool CanConnect()
    {
        nint display = NativeLibrary.TryLoad(LIBRARY, out _) ? XOpenDisplay(0) : 0;

        // The connection stays open: a server whose last client leaves resets itself, and would refuse the window meanwhile.
        return display != 0;
    }

    [LibraryImport(LIBRARY)]
    private static partial nint XOpenDisplay(nint name);
}

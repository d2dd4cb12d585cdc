using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Hosting;

internal static partial class X11Display
{
    public const string LIBRARY = "libX11.so.6";

    /// <summary>A set DISPLAY variable proves nothing: the server behind it may be gone.</summary>
    public static bool CanConnect() => Connection != 0;

    /// <summary>
    /// Opened once, on the first question, and kept open: a server whose last client leaves resets itself, and would refuse the
    /// window meanwhile.
    /// </summary>
    public static nint Connection
    {
        get
        {
            if (field == 0 && NativeLibrary.TryLoad(LIBRARY, out _))
                field = XOpenDisplay(0);
            return field;
        }
    }

    [LibraryImport(LIBRARY)]
    private static partial nint XOpenDisplay(nint name);
}

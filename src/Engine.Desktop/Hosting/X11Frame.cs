using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>The standard property that window managers put on the windows they frame.</summary>
internal static unsafe partial class X11Frame
{
    private const int XA_CARDINAL = 6;
    private const int SUCCESS = 0;
    private const int SIDES = 4;

    public static FrameExtents Of(nint window)
    {
        nint display = X11Display.Connection;
        if (display == 0 || window == 0)
            return default;

        nint property = XInternAtom(display, "_NET_FRAME_EXTENTS", onlyIfExists: 1);
        if (property == 0)
            return default;

        nint data = 0;
        try
        {
            int status = XGetWindowProperty(display, window, property, 0, SIDES, 0, XA_CARDINAL, out _, out int format,
                out nint count, out _, out data);
            if (status != SUCCESS || format != 32 || count < SIDES || data == 0)
                return default;

            // Format 32 comes as longs, whatever their width on this machine.
            var sides = (nint*)data;
            return new FrameExtents((int)sides[0], (int)sides[2], (int)sides[1], (int)sides[3]);
        }
        finally
        {
            if (data != 0)
                _ = XFree(data);
        }
    }

    [LibraryImport(X11Display.LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, out nint actualType, out int actualFormat, out nint count, out nint bytesAfter, out nint data);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial int XFree(nint data);
}

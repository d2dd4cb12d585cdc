using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>
/// The standard property that window managers put on the windows they frame. The window library does not give away its X
/// window, so ours is found among the managed ones by the process id that the library puts on it.
/// </summary>
internal static unsafe partial class X11Frame
{
    private const nint XA_CARDINAL = 6, XA_WINDOW = 33;
    private const int SUCCESS = 0;
    private const int SIDES = 4;
    private const int MOST_WINDOWS = 4096;

    private static nint window;

    public static FrameExtents Of()
    {
        nint display = X11Display.Connection;
        if (display == 0)
            return default;

        // A window that closes while we read it would otherwise end the process: the default error handler exits.
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            if (window == 0)
                window = FindOurs(display);
            return window == 0 || Read(display, window, "_NET_FRAME_EXTENTS", XA_CARDINAL, SIDES) is not [var left, var right, var top, var bottom]
                ? default
                : new FrameExtents((int)left, (int)top, (int)right, (int)bottom);
        }
        finally
        {
            _ = XSync(display, 0);
            _ = XSetErrorHandler(previous);
        }
    }

    private static nint FindOurs(nint display)
    {
        nint root = XDefaultRootWindow(display);
        var clients = Read(display, root, "_NET_CLIENT_LIST", XA_WINDOW, MOST_WINDOWS) ?? [];
        return clients.FirstOrDefault(client => Read(display, client, "_NET_WM_PID", XA_CARDINAL, 1) is [var pid] && pid == Environment.ProcessId);
    }

    /// <summary>Format 32 comes as longs, whatever their width on this machine. Null when the window has no such property.</summary>
    private static nint[]? Read(nint display, nint target, string name, nint type, int most)
    {
        nint property = XInternAtom(display, name, onlyIfExists: 1);
        if (property == 0)
            return null;

        nint data = 0;
        try
        {
            int status = XGetWindowProperty(display, target, property, 0, most, 0, type, out _, out int format, out nint count,
                out _, out data);
            return status != SUCCESS || format != 32 || data == 0 ? null : new Span<nint>((nint*)data, (int)count).ToArray();
        }
        finally
        {
            if (data != 0)
                _ = XFree(data);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11Display.LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, out nint actualType, out int actualFormat, out nint count, out nint bytesAfter, out nint data);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial int XFree(nint data);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11Display.LIBRARY)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}

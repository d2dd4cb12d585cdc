/*
 * Measures how far a window's border and title bar reach beyond its client area, by setting the
 * outer rectangle against the client area's place on the screen. A zero handle or any failed call
 * gives the default extents instead of an error.
 */
using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>The window's outer rectangle against its client area.</summary>
internal static partial class Win32Frame
{
    private const string LIBRARY = "user32.dll";

    public static FrameExtents Of(nint window)
    {
        var origin = default(Point);
        if (window == 0 || !GetWindowRect(window, out var outer) || !GetClientRect(window, out var client)
            || !ClientToScreen(window, ref origin))
            return default;

        // Client coordinates start at 0, so Right and Bottom need the client's screen origin
        // added. An outer 100 to 920 with an origin at 108 and a client width of 804 gives 8 left
        // and 920 - 912 = 8 right.
        return new FrameExtents(origin.X - outer.Left, origin.Y - outer.Top, outer.Right - (origin.X + client.Right),
            outer.Bottom - (origin.Y + client.Bottom));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        /// <summary>
        /// Windows fills these in this order, so they must not be rearranged.
        /// </summary>
        public int Left, Top, Right, Bottom;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Point
    {
        public int X, Y;
    }

    [LibraryImport(LIBRARY)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetWindowRect(nint window, out Rect rect);

    [LibraryImport(LIBRARY)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetClientRect(nint window, out Rect rect);

    [LibraryImport(LIBRARY)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool ClientToScreen(nint window, ref Point point);
}

using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>
/// How far the window manager's frame reaches beyond the client area, in screen units. The window library places and sizes the
/// client area only, so without this a window as large as the screen would have its title bar above the top of it.
/// </summary>
internal readonly record struct FrameExtents(int Left, int Top, int Right, int Bottom)
{
    public Vector2 TopLeft => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>None where the platform does not say, as before a window manager has framed the window, or with none at all.</summary>
    public static FrameExtents Of()
    {
        try
        {
            if (OperatingSystem.IsLinux())
                return X11Frame.Of();
            if (OperatingSystem.IsWindows())
                return Win32Frame.Of(WindowHandle);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A Wayland session without X11 has no such property; the frame is then the compositor's business.
        }

        return default;
    }

    private static unsafe nint WindowHandle => (nint)Raylib.GetWindowHandle();
}

using Laneweaver.Engine.Hosting;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Hosting;

internal sealed class GameWindow : IDisplay, IDisposable
{
    private const int FALLBACK_REFRESH_HZ = 60;
    private const string ICON_FILE = "icon.png";

    private static readonly Vector2Int FirstSize = new(1280, 720);

    private static readonly Vector2Int[] CommonSizes =
        [new(960, 540), FirstSize, new(1600, 900), new(1920, 1080), new(2560, 1080), new(2560, 1440), new(3440, 1440), new(3840, 2160)];

    /// <summary>
    /// Asking the monitor's size takes the window system a few round trips; twice a second or so is soon enough for a screen that
    /// has just changed, and costs nothing noticeable.
    /// </summary>
    private const int FRAMES_BETWEEN_SCREEN_LOOKS = 30;

    private readonly bool isHidden;

    /// <summary>The size that was picked or given by hand, which a smaller screen may leave no room for.</summary>
    private Vector2Int wanted = FirstSize;

    /// <summary>The monitor that the window was last fitted to, and its size then.</summary>
    private (int Monitor, Vector2Int Size) fittedTo;

    private int framesToScreenLook;

    public GameWindow(string title, string packagedFolder, bool isHidden)
    {
        // Without the high-DPI flag Windows and X11 count in real pixels throughout, also after a resize. macOS always counts
        // the window in points, and needs the flag to report the pixels behind them. A window out of sight runs on, so that the
        // music and the timers go on; the host then draws nothing.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        flags |= OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        flags |= isHidden ? ConfigFlags.HiddenWindow : 0;

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(FirstSize.X, FirstSize.Y, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(Path.Combine(packagedFolder, ICON_FILE));
        ApplyFrameLimit();
        this.isHidden = isHidden;
        Fit(FirstSize);
    }

    public Vector2Int Size => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public int ScreenFits { get; private set; }

    /// <summary>A hidden window is a tool's, which drives it itself and is never looked at.</summary>
    public bool IsFocused => isHidden || Raylib.IsWindowFocused();

    public bool IsMinimised => !isHidden && Raylib.IsWindowMinimized();

    public IReadOnlyList<Vector2Int> Resolutions =>
        [.. CommonSizes.Where(size => size.X <= MonitorSize.X && size.Y <= MonitorSize.Y).Append(MonitorSize).Distinct()];

    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var hertz ? hertz : FALLBACK_REFRESH_HZ;

    public int TargetFrameRate
    {
        get;
        set
        {
            field = value;
            ApplyFrameLimit();
        }
    }

    public int VSyncCount
    {
        get;
        set
        {
            field = value;
            if (value > 0)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            ApplyFrameLimit();
        }
    } = 1;

    private static float PixelsPerUnit => (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());

    private static Vector2Int MonitorSize => new(
        (int)(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()) * PixelsPerUnit),
        (int)(Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) * PixelsPerUnit));

    /// <summary>Asked beforehand, because the window library crashes without one.</summary>
    public static void RequireDisplay(string appName)
    {
        if (OperatingSystem.IsLinux() && !X11Display.CanConnect())
            throw new StartupException($"{appName} needs a display to open its window, and found none (is DISPLAY set?).");
    }

    /// <summary>Asked beforehand too, and for the same reason. Call it after <see cref="RequireDisplay"/>.</summary>
    public static void RequireOpenGl(string appName)
    {
        if (OperatingSystem.IsLinux() && GlxProbe.FindMissing(X11Display.Connection) is { } missing)
            throw new StartupException($"{appName} needs OpenGL 3.3 to draw its window, and found none: {missing}.");
    }

    public void SetResolution(Vector2Int size)
    {
        wanted = size;
        Fit(size);
    }

    /// <summary>
    /// A screen that changes size while the game runs, as a laptop's does when it leaves its large monitor, gets the window
    /// fitted to it as a start there would fit it, so that nothing at the window's edges is left beyond the screen; back on the
    /// large screen, the window has the picked size again. A window that the player takes to another monitor stays as it is
    /// while that monitor has room for all of it, and the window manager keeps a maximised one on its screen itself. A minimised
    /// window is fitted once it is back. The frame limit follows the new screen's refresh rate.
    /// </summary>
    public void FollowScreen()
    {
        if (--framesToScreenLook > 0 || IsMinimised)
            return;

        framesToScreenLook = FRAMES_BETWEEN_SCREEN_LOOKS;
        int monitor = Raylib.GetCurrentMonitor();
        var size = MonitorSize;
        if (size.X <= 0 || size.Y <= 0 || (monitor, size) == fittedTo)
            return;

        if (Raylib.IsWindowMaximized() || (monitor != fittedTo.Monitor && IsWhollyOn(monitor)))
        {
            fittedTo = (monitor, size);
            return;
        }

        Fit(wanted, isPlacedAnyway: true);
        ApplyFrameLimit();
        ScreenFits++;
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>
    /// The window ends up centred, with its whole frame on its monitor, so that the title bar can still be taken hold of. The
    /// smallest size is the smallest common one, or what the monitor has room for when that is less: a window larger than its
    /// screen would hide the buttons at its edges.
    /// </summary>
    private void Fit(Vector2Int size, bool isPlacedAnyway = false)
    {
        fittedTo = (Raylib.GetCurrentMonitor(), MonitorSize);
        var frame = FrameExtents.Of();
        var room = Vector2.Max(MonitorSize.ToVector() / PixelsPerUnit - frame.Total, Vector2.One);
        var smallest = Vector2.Min(CommonSizes[0].ToVector() / PixelsPerUnit, room);
        Raylib.SetWindowMinSize((int)smallest.X, (int)smallest.Y);

        var units = Vector2.Min(Vector2.Max(size.ToVector() / PixelsPerUnit, smallest), room);
        if (units == new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) && !isPlacedAnyway)
            return;

        var corner = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor()) + frame.TopLeft + (room - units) / 2;
        Raylib.SetWindowSize((int)units.X, (int)units.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private static bool IsWhollyOn(int monitor)
    {
        var frame = FrameExtents.Of();
        var topLeft = Raylib.GetWindowPosition() - frame.TopLeft;
        var bottomRight = Raylib.GetWindowPosition() + new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) - frame.TopLeft
            + frame.Total;
        var start = Raylib.GetMonitorPosition(monitor);
        var end = start + new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return topLeft.X >= start.X && topLeft.Y >= start.Y && bottomRight.X <= end.X && bottomRight.Y <= end.Y;
    }

    private static void SetIcon(string path)
    {
        if (!File.Exists(path) || OperatingSystem.IsMacOS())
            return;

        var icon = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(path));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>
    /// Vertical sync does not hold back a minimised window or a software driver, so a limit stands behind it, a little above the
    /// refresh rate so that the two never fight.
    /// </summary>
    private void ApplyFrameLimit()
    {
        const int MARGIN_HZ = 2;
        Raylib.SetTargetFPS(TargetFrameRate > 0 ? TargetFrameRate : VSyncCount > 0 ? RefreshRate / VSyncCount + MARGIN_HZ : 0);
    }
}

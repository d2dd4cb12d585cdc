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

    public GameWindow(string title, string packagedFolder, bool isHidden)
    {
        // Without the high-DPI flag Windows and X11 count in real pixels throughout, also after a resize. macOS always counts
        // the window in points, and needs the flag to report the pixels behind them.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        flags |= OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        flags |= isHidden ? ConfigFlags.HiddenWindow : 0;

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(FirstSize.X, FirstSize.Y, title);
        Raylib.SetWindowMinSize(CommonSizes[0].X, CommonSizes[0].Y);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(Path.Combine(packagedFolder, ICON_FILE));
        ApplyFrameLimit();
    }

    public Vector2Int Size => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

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

    /// <summary>The window ends up centred, and no larger than its monitor.</summary>
    public void SetResolution(Vector2Int size)
    {
        var pixels = Vector2.Min(Vector2.Max(size.ToVector(), CommonSizes[0].ToVector()), MonitorSize.ToVector());
        if (pixels == Size.ToVector())
            return;

        var units = pixels / PixelsPerUnit;
        var corner = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor()) + (MonitorSize.ToVector() / PixelsPerUnit - units) / 2;
        Raylib.SetWindowSize((int)units.X, (int)units.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    public void Dispose() => Raylib.CloseWindow();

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

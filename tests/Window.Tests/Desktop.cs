using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Laneweaver.Window.Tests;

/// <summary>
/// A screen of the test's own size with a window manager on it, which frames, focuses and minimises windows as a player's
/// desktop does. The display of the whole test run has none. The plain virtual screen keeps the size it starts with; one that
/// can change size, as a laptop's does when it leaves its large monitor, is a remote-desktop server's, with no port of its own.
/// </summary>
public sealed partial class Desktop : IDisposable
{
    private readonly Program server;
    private readonly Program manager;

    public Desktop(int width, int height, bool canResize = false)
    {
        server = new Program(canResize
            ? Start("Xvnc", $"-displayfd 1 -nolisten tcp -rfbport -1 -SecurityTypes None -geometry {width}x{height} -depth 24", display: null)
            : Start("Xvfb", $"-displayfd 1 -nolisten tcp -screen 0 {width}x{height}x24", display: null));
        Name = ":" + server.Process.StandardOutput.ReadLine();
        manager = new Program(Start("openbox", "", Name));
        try
        {
            WaitForManager();
        }
        catch
        {
            // No one else will end them: the test never gets the desktop to dispose of.
            Dispose();
            throw;
        }
    }

    /// <summary>What DISPLAY names it.</summary>
    public string Name { get; }

    /// <summary>
    /// A window's frame in screen pixels, title bar and borders included, as the window manager has placed it; none until the
    /// window manager has framed it.
    /// </summary>
    public (int Left, int Top, int Right, int Bottom)? FrameOf(string window)
    {
        if (BordersOf(window) is not var (left, right, top, bottom))
            return null;

        var info = GameProcess.RunTool("xwininfo", $"-id {window}", Name);
        int x = Number(AbsoluteX().Match(info)), y = Number(AbsoluteY().Match(info));
        int width = Number(WidthLine().Match(info)), height = Number(HeightLine().Match(info));
        return (x - left, y - top, x + width + right, y + height + bottom);
    }

    /// <summary>How far the frame reaches beyond the window's own area on each side.</summary>
    public (int Left, int Right, int Top, int Bottom)? BordersOf(string window)
    {
        var extents = FrameExtents().Match(GameProcess.RunTool("xprop", $"-id {window} _NET_FRAME_EXTENTS", Name));
        if (!extents.Success)
            return null;

        int[] sides = [.. extents.Groups.Values.Skip(1).Select(Number)];
        return (sides[0], sides[1], sides[2], sides[3]);
    }

    /// <summary>The smallest size that the window asks the window manager to allow it, without its frame.</summary>
    public (int Width, int Height)? MinimumSizeOf(string window) =>
        MinimumSize().Match(GameProcess.RunTool("xprop", $"-id {window} WM_NORMAL_HINTS", Name)) is { Success: true } hints
            ? (Number(hints.Groups[1]), Number(hints.Groups[2]))
            : null;

    /// <summary>Gives the screen another of the common sizes, as plugging in or pulling out a monitor does.</summary>
    public void Resize(int width, int height)
    {
        GameProcess.RunTool("xrandr", $"-s {width}x{height}", Name);
        Assert.Contains($"dimensions:    {width}x{height} pixels", GameProcess.RunTool("xdpyinfo", "", Name), StringComparison.Ordinal);
    }

    /// <summary>Another program's window, which takes the focus from the game's as alt-tab would, until it is disposed of.</summary>
    public IDisposable OpenAnotherWindow()
    {
        var other = new Program(Start("xmessage", "-geometry +0+0 Away", Name));
        GameProcess.RunTool("xdotool", "search --sync --onlyvisible --classname xmessage windowactivate --sync %1", Name);
        return other;
    }

    public void Dispose()
    {
        manager.Dispose();
        server.Dispose();
    }

    /// <summary>What the program says of itself is of no use to a test, and is read away so that a full pipe never stops it.</summary>
    internal static Process Start(string program, string arguments, string? display, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static int Number(Group group) => int.Parse(group.Value, CultureInfo.InvariantCulture);

    private static int Number(Match match) => Number(match.Groups[1]);

    /// <summary>
    /// A window manager says that it runs by the check window of its own that it puts on the root window. It is given as long as
    /// anything else in these tests, since a loaded machine is slow to start a program; one that has ended says so at once.
    /// </summary>
    private void WaitForManager() => Assert.True(
        SpinWait.SpinUntil(
            () => manager.Process.HasExited
                || GameProcess.RunTool("xprop", "-root _NET_SUPPORTING_WM_CHECK", Name).Contains("window id", StringComparison.Ordinal),
            GameProcess.Patience) && !manager.Process.HasExited,
        manager.Process.HasExited
            ? $"The window manager ended at its start, with exit code {manager.Process.ExitCode}."
            : "The window manager did not start.");

    /// <summary>A program of the desktop's own, which ends with it.</summary>
    private sealed record Program(Process Process) : IDisposable
    {
        public void Dispose()
        {
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }
    }

    [GeneratedRegex(@"Absolute upper-left X:\s+(-?\d+)")]
    private static partial Regex AbsoluteX();

    [GeneratedRegex(@"Absolute upper-left Y:\s+(-?\d+)")]
    private static partial Regex AbsoluteY();

    [GeneratedRegex(@"\n\s*Width:\s+(\d+)")]
    private static partial Regex WidthLine();

    [GeneratedRegex(@"\n\s*Height:\s+(\d+)")]
    private static partial Regex HeightLine();

    [GeneratedRegex(@"= (\d+), (\d+), (\d+), (\d+)")]
    private static partial Regex FrameExtents();

    [GeneratedRegex(@"minimum size: (\d+) by (\d+)")]
    private static partial Regex MinimumSize();
}

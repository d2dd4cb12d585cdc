using System.Diagnostics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Laneweaver.Engine.Desktop.Hosting;

/// <summary>
/// Says why the game did not start in a small window of its own, for a few seconds, since a player who starts it from a menu
/// sees no console. Bringing the running game forward was the other way, but it needs a channel between the two starts and a
/// window manager that lets one program raise another's window, which many refuse; any desktop that runs the game can open a
/// window.
/// </summary>
internal static class StartupNotice
{
    private const int WIDTH = 640;
    private const int MARGIN = 24;
    private const int TEXT_SIZE = 20;
    private const int LINE_HEIGHT = 28;
    private const int FRAMES_PER_SECOND = 30;

    private static readonly TimeSpan Shown = TimeSpan.FromSeconds(6);

    /// <summary>
    /// Until the time is up, or the player closes it, presses a key or clicks it. The message is the window's title too; letters
    /// beyond the Latin ones show as question marks.
    /// </summary>
    public static void Show(string appName, string message)
    {
        try
        {
            GameWindow.RequireOpenGl(appName);
        }
        catch (StartupException)
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.TopmostWindow);
        Raylib.InitWindow(WIDTH, 2 * MARGIN + LINE_HEIGHT, message);

        // The text can be measured only once the window has given the library its font.
        var lines = Wrap(message, WIDTH - 2 * MARGIN);
        int height = 2 * MARGIN + lines.Count * LINE_HEIGHT, monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(WIDTH, height);
        var corner = Raylib.GetMonitorPosition(monitor)
            + new Vector2(Raylib.GetMonitorWidth(monitor) - WIDTH, Raylib.GetMonitorHeight(monitor) - height) / 2;
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FRAMES_PER_SECOND);
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < Shown && !IsDismissed();)
            Draw(lines);
        Raylib.CloseWindow();
    }

    private static void Draw(List<string> lines)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RaylibColor(24, 26, 32, 255));
        for (int i = 0; i < lines.Count; i++)
            Raylib.DrawText(lines[i], MARGIN, MARGIN + i * LINE_HEIGHT, TEXT_SIZE, RaylibColor.RayWhite);
        Raylib.EndDrawing();
    }

    /// <summary>Word by word; a word longer than a line, such as a folder's path, is broken where the line is full.</summary>
    private static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in message.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (Raylib.MeasureText(longer, TEXT_SIZE) <= width)
            {
                line = longer;
                continue;
            }

            if (line.Length > 0)
                lines.Add(line);
            line = word;
            while (line.Length > 1 && Raylib.MeasureText(line, TEXT_SIZE) > width)
            {
                int fitting = line.Length - 1;
                while (fitting > 1 && Raylib.MeasureText(line[..fitting], TEXT_SIZE) > width)
                    fitting--;
                lines.Add(line[..fitting]);
                line = line[fitting..];
            }
        }

        lines.Add(line);
        return lines;
    }

    private static bool IsDismissed() =>
        Raylib.WindowShouldClose() || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
}

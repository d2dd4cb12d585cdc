using System.Diagnostics;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Window.Tests;

/// <summary>The real program in a process of its own, worked from outside as a player works it.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Only so that a hang fails the test: on a machine short of memory even starting a small program can take a while.</summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly TempFolder home;
    private readonly RefusingAddress? refusing;
    private readonly GameInstallation installation;
    private readonly string? display;

    /// <param name="home">Stands in for the user's data folder, and is the working directory too.</param>
    /// <param name="environment">Variables set for the game on top of this process's.</param>
    /// <param name="service">The game service, such as a stand-in of the test's own; by default an address that refuses.</param>
    public GameProcess(
        TempFolder home, string? display = null, IReadOnlyDictionary<string, string>? environment = null, Uri? service = null)
    {
        this.home = home;
        this.display = display;
        if (service is null)
        {
            refusing = new RefusingAddress();
            service = refusing.Url;
        }

        installation = new GameInstallation(BuiltFolder, service);
        var start = new ProcessStartInfo(installation.Executable) { WorkingDirectory = home.Path, RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = home.Path;
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        process = Process.Start(start)!;
    }

    /// <summary>CI names the published folder; otherwise the game is played from its own build folder.</summary>
    public static string BuiltFolder => Environment.GetEnvironmentVariable("LANEWEAVER_PUBLISHED")
        ?? typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "GameFolder").Value!;

    public string LogText => Read("player.log") ?? "";

    /// <summary>A stored preference that holds JSON, as it is on the disk now.</summary>
    public JToken? Stored(string key) =>
        Read("preferences.json") is { } text && (string?)JObject.Parse(text)[key] is { } json ? JToken.Parse(json) : null;

    public int? Currency(string id) => (int?)Stored("profile")?.SelectToken($"currencies[?(@.id == '{id}')].count");

    /// <summary>Sends keys or clicks to the window under the pointer.</summary>
    public void Send(string xdotoolCommand) => RunTool("xdotool", xdotoolCommand, display);

    /// <summary>The id of the game's window on its display, waited for until it is first shown.</summary>
    public string Window => field ??= RunTool("xdotool", $"search --sync --onlyvisible --pid {process.Id}", display).Split('\n')[0];

    /// <summary>How many of the files that the game holds open the system names so; any that closes meanwhile is not counted.</summary>
    public int OpenFiles(string name) => Directory.EnumerateFiles($"/proc/{process.Id}/fd").Count(descriptor =>
    {
        try
        {
            return new FileInfo(descriptor).LinkTarget?.StartsWith(name, StringComparison.Ordinal) == true;
        }
        catch (IOException)
        {
            return false;
        }
    });

    public int Runs => (int?)Stored("profile")?.SelectToken("units[0].stats.runs") ?? 0;

    public void WaitForWindow() => Send($"search --sync --onlyvisible --pid {process.Id} mousemove --window %1 640 360 windowfocus");

    /// <summary>Does something again and again, as a player waiting for a screen does, until its effect shows.</summary>
    public void Repeat(string xdotoolCommand, Func<bool> until)
    {
        for (var watch = Stopwatch.StartNew(); !until(); Send(xdotoolCommand))
        {
            if (process.HasExited || watch.Elapsed > Patience)
                throw new TimeoutException($"'{xdotoolCommand}' had no effect. The log:\n{LogText}");
        }
    }

    public void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() => process.HasExited || condition(), Patience) && !process.HasExited, LogText);

    /// <summary>Asks the game to end, which takes the same way out as closing its window.</summary>
    public void Close() => RunTool("sh", $"-c \"kill {process.Id}\"");

    public (int ExitCode, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience));
        return (process.ExitCode, process.StandardError.ReadToEnd());
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        installation.Dispose();
        refusing?.Dispose();
    }

    /// <returns>What the tool printed.</returns>
    internal static string RunTool(string tool, string arguments, string? display = null)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        if (run.WaitForExit(Patience))
            return output.Result;

        run.Kill();
        throw new TimeoutException($"{tool} {arguments}");
    }

    private string? Read(string file)
    {
        try
        {
            return File.ReadAllText(home.PathOf("Laneweaver/" + file));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}

using System.Diagnostics;
using Laneweaver.Engine.Desktop;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Profile;
using Laneweaver.StandIn;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Window.Tests;

public class ProgramTests
{
    /// <summary>The service is a stand-in of the test's own, which the game finds where the operator's environment says.</summary>
    [WindowFact]
    public void NewPlayerDrivesCrashesAndFindsItAllSavedAfterClosing()
    {
        using var home = new TempFolder();
        using var service = new StandInService();
        using var game = new GameProcess(home, service: new Uri($"http://127.0.0.1:{service.Port}/"));
        game.WaitForWindow();

        game.Repeat("key Return sleep 0.5", until: () => game.Stored("gameConfig") is not null);
        // The run's event travels on its own; closing before it has arrived would leave it to the last moments of the quit.
        game.Repeat(
            "keydown Up keydown Left sleep 0.8 keyup Left keydown Right sleep 0.8 keyup Right keyup Up",
            until: () => game.Currency("money") is not null && service.Requests("events/track").Any(IsRunResult));
        game.Close();

        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Equal(19, game.Currency("tickets"));
        Assert.Equal(1, (int)game.Stored("profile")!.SelectToken("units[0].stats.runs")!);
        Assert.True((float)game.Stored("profile")!["base_distance"]! > 0);
        Assert.DoesNotContain(" Exception: ", game.LogText);
        Assert.Single(service.Requests("events/track"), IsRunResult);
    }

    private static bool IsRunResult(SeenRequest sent) => sent.Body.Contains("\"event_name\":\"RUN_RESULT\"", StringComparison.Ordinal);

    /// <summary>The tickets owed for a long absence arrive one a frame, each with a save, and the kill falls among those.</summary>
    [WindowFact]
    public void KilledAtARandomMomentTheNextStartHasTheLastSavedProfile()
    {
        var dice = new Random(1);
        int kills = Environment.GetEnvironmentVariable("LANEWEAVER_SOAK") is null ? 4 : 40;
        for (int kill = 0; kill < kills; kill++)
        {
            using var home = new TempFolder();
            home.Write("Laneweaver/preferences.json", """
                { "profile": "{ currencies: [{ id: 'money', count: 777 }, { id: 'tickets' }, { id: 'lastTicketTime', count: 1 }] }" }
                """);
            int saved = dice.Next(1, 15);
            using (var game = new GameProcess(home))
            {
                game.WaitUntil(() => game.Currency("tickets") >= saved);
                Thread.Sleep(dice.Next(30));
            }

            HeadlessApp.Run(new HeadlessOptions { DataFolder = home.PathOf("Laneweaver") }, _ =>
            {
                var profile = Preferences.GetJson<ProfileDescription>("profile")!;
                Assert.Equal(777, profile.GetCurrency("money"));
                Assert.InRange(profile.GetCurrency("tickets"), saved, 20);
            });
        }
    }

    /// <summary>The ticket reaches the disk as the car reaches the road, so a kill during the run does not make it a free one.</summary>
    [WindowFact]
    public void KilledDuringARunTheNextStartHasItsTicketSpent()
    {
        using var home = new TempFolder();
        using (var game = new GameProcess(home))
        {
            game.WaitForWindow();
            JToken? profile = null;
            game.Repeat("key Return sleep 0.5", until: () => (profile = game.Stored("profile")) is not null && Tickets(profile) == 19);
            Assert.Null(profile!.SelectToken("units[0].stats.runs"));
        }

        HeadlessApp.Run(new HeadlessOptions { DataFolder = home.PathOf("Laneweaver") }, _ =>
        {
            var profile = Preferences.GetJson<ProfileDescription>("profile")!;
            Assert.Equal((19, 0), (profile.GetCurrency("tickets"), profile.GetStat("runs", fromAllUnits: true)));
        });

        static int? Tickets(JToken profile) => (int?)profile.SelectToken("currencies[?(@.id == 'tickets')].count");
    }

    /// <summary>A player who starts the game from a menu sees no console, so a window of its own says it too, and goes.</summary>
    [WindowFact]
    public void SecondInstanceSaysSoAndLeaves()
    {
        using var home = new TempFolder();
        using var first = new GameProcess(home);
        first.WaitForWindow();
        using var second = new GameProcess(home);

        Assert.Contains("already running", GameProcess.RunTool("xdotool", $"getwindowname {second.Window}"));
        var (exitCode, errors) = second.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains("already running", errors);
    }

    /// <summary>
    /// The window's start finds out that the data folder takes no writes, and says so to the game at once, so that the first
    /// garage tells the player before a purchase is lost. A folder below a file takes no writes, whoever runs the game.
    /// </summary>
    [WindowFact]
    public void ADataFolderThatTakesNoWritesIsKnownBeforeAnythingIsSaved()
    {
        using var home = new TempFolder();
        home.Write("not a folder", "");
        var options = new DesktopOptions { DataFolder = home.PathOf("not a folder/Laneweaver") };
        WindowRun.Run(HeadlessApp.EmptyDefinition, () => options, _ =>
        {
            GameLoop.RunFrame();
            Assert.True(Preferences.CannotSave);
        });
    }

    [WindowFact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        using var home = new TempFolder();
        using var game = new GameProcess(home, display: "");

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains("needs a display", Assert.Single(errors.Trim().Split('\n')));
    }

    /// <summary>The driver may say something of its own first, but the game's reason is the last line, and it is in the log.</summary>
    [WindowFact]
    public void WithoutOpenGl33ItSaysSoInALineAndTheLog()
    {
        using var bare = new DisplayWithoutGlx();
        var cases = new (string? Display, Dictionary<string, string> Environment, string Reason)[]
        {
            (bare.Name, [], "no GLX"),
            (null, new() { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }, "older"),
            (null, new() { ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["LIBGL_DRIVERS_PATH"] = "/nonexistent" }, "missing"),
        };

        foreach (var (display, environment, reason) in cases)
        {
            using var home = new TempFolder();
            using var game = new GameProcess(home, display, environment);

            var (exitCode, errors) = game.WaitForExit();

            Assert.Equal(1, exitCode);
            string line = errors.Trim().Split('\n')[^1];
            Assert.Contains("needs OpenGL 3.3", line);
            Assert.Contains(reason, line);
            Assert.Contains(line, game.LogText);
        }
    }

    /// <summary>A display server of the test's own, started without the OpenGL extension.</summary>
    private sealed class DisplayWithoutGlx : IDisposable
    {
        private readonly Process server = Desktop.Start("Xvfb", "-displayfd 1 -extension GLX -nolisten tcp -screen 0 1280x720x24", display: null);

        public string Name => field ??= ":" + server.StandardOutput.ReadLine();

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}

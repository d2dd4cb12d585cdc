namespace Laneweaver.Window.Tests;

/// <summary>The game on a desktop with a window manager, as a player has it: screens of every size, alt-tab and the task bar.</summary>
public class DesktopTests
{
    /// <summary>A car left to itself crashes within seconds, so a run that goes on while the player is away is over by then.</summary>
    private static readonly TimeSpan Away = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The title bar is how a window is moved and closed with the mouse, and whatever lies beyond the screen's edges (START, the
    /// coins, quit) cannot be reached at all. A window asked to be larger than the screen has room for, frame and all, fills
    /// the screen exactly, and may be made no larger than that.
    /// </summary>
    [WindowFact]
    public void OnEveryScreenTheWholeWindowAndItsFrameAreOnIt()
    {
        (int Width, int Height, string? Resolution)[] cases = [(640, 480, null), (1920, 1080, "1920 x 1080")];
        foreach (var (width, height, resolution) in cases)
        {
            using var desktop = new Desktop(width, height);
            using var home = new TempFolder();
            if (resolution is not null)
                home.Write("Laneweaver/preferences.json", $$"""{ "settings": "{\"resolution\":\"{{resolution}}\"}" }""");
            using var game = new GameProcess(home, desktop.Name);
            string window = game.Window;

            var screen = (0, 0, width, height);
            var frame = Eventually(() => desktop.FrameOf(window), frame => frame == screen);
            Assert.True(frame == screen, $"On {width} x {height} the frame is at {frame}.");

            var smallest = desktop.MinimumSizeOf(window);
            var borders = desktop.BordersOf(window)!.Value;
            Assert.True(smallest is { } size
                && size.Width + borders.Left + borders.Right <= width && size.Height + borders.Top + borders.Bottom <= height,
                $"The smallest size is larger than the screen has room for: {smallest}.");
        }
    }

    /// <summary>
    /// A laptop that leaves its large monitor: the window that the large screen had room for is fitted to the small one, as a
    /// start there would fit it, and back on the large screen it has the size that the player picked, which stays stored.
    /// </summary>
    [WindowFact]
    public void WhenTheScreenChangesSizeTheWindowIsFittedToItAgain()
    {
        using var desktop = new Desktop(1920, 1080, canResize: true);
        using var home = new TempFolder();
        home.Write("Laneweaver/preferences.json", """{ "settings": "{\"resolution\":\"1600 x 900\"}" }""");
        using var game = new GameProcess(home, desktop.Name);
        string window = game.Window;
        Assert.Equal((1600, 900), Eventually(() => ClientSize(desktop, window), size => size == (1600, 900)));

        desktop.Resize(1280, 720);
        var frame = Eventually(() => desktop.FrameOf(window), frame => frame == (0, 0, 1280, 720));
        Assert.True(frame == (0, 0, 1280, 720), $"On the smaller screen the frame is at {frame}.");

        desktop.Resize(1920, 1080);
        Assert.Equal((1600, 900), Eventually(() => ClientSize(desktop, window), size => size == (1600, 900)));
        Assert.Equal("1600 x 900", (string?)game.Stored("settings")?["resolution"]);
    }

    /// <summary>
    /// A size that the player gave the window with the mouse is the size that it opens at next time. The player drags until
    /// the garage has taken the size, as one would while a game is still starting.
    /// </summary>
    [WindowFact]
    public void AWindowResizedByHandOpensAtThatSizeNextTime()
    {
        using var desktop = new Desktop(1920, 1080);
        using var home = new TempFolder();
        using (var game = new GameProcess(home, desktop.Name))
        {
            game.Repeat(
                $"windowsize --sync {game.Window} 1000 600 sleep 0.2 windowsize --sync {game.Window} 1100 650 sleep 2",
                until: () => (string?)game.Stored("settings")?["resolution"] == "1100 x 650");
            game.Close();
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }

        using var again = new GameProcess(home, desktop.Name);
        var size = Eventually(() => ClientSize(desktop, again.Window), size => size == (1100, 650));
        Assert.Equal((1100, 650), size);
    }

    /// <summary>
    /// Minimising the window or giving another window the focus is looking away: the run stops on the pause panel that Esc
    /// opens, is still there on coming back, and goes on from it.
    /// </summary>
    [WindowFact]
    public void ARunWaitsOnThePausePanelWhileThePlayerLooksAway()
    {
        using var desktop = new Desktop(1920, 1080);
        (string Way, Func<GameProcess, IDisposable?> LookAway)[] ways =
        [
            ("minimised", game =>
            {
                game.Send($"windowminimize --sync {game.Window}");
                return null;
            }),
            ("behind another window", _ => desktop.OpenAnotherWindow()),
        ];
        foreach (var (way, lookAway) in ways)
        {
            using var home = new TempFolder();
            home.Write("Laneweaver/preferences.json", """{ "howtoStates": "{\"keyboard\":1,\"close-calls\":1}" }""");
            using var game = new GameProcess(home, desktop.Name);
            game.WaitForWindow();
            game.Repeat("key Return sleep 0.5", until: () => game.Stored("gameConfig") is not null);

            using (lookAway(game))
                Assert.False(IsBookedWithin(game, Away), $"A run {way} went on and was booked. The log:\n{game.LogText}");

            game.Send($"windowactivate --sync {game.Window}");
            Assert.False(IsBookedWithin(game, TimeSpan.FromSeconds(3)), $"Back from {way}, the run was not paused.");
            game.Send("key Escape");
            game.WaitUntil(() => game.Runs > 0);
        }
    }

    /// <summary>
    /// A desktop's sound server restarts after an update or a change of device, and the stream that the game had open then
    /// takes nothing more. The game plays on silent, says so once, and plays again once the server is back.
    /// </summary>
    [WindowFact]
    public void TheSoundComesBackWhenTheSoundServerDoes()
    {
        using var sound = new SoundServer();
        using var home = new TempFolder();
        using var game = new GameProcess(home, environment: sound.Environment);
        game.WaitUntil(() => sound.Streams.Length == 1);

        sound.Stop();
        game.WaitUntil(() => game.LogText.Contains("The sound stopped", StringComparison.Ordinal));
        sound.Start();
        game.WaitUntil(() => game.LogText.Contains("The sound is back.", StringComparison.Ordinal));

        Assert.Single(sound.Streams);
        Assert.Single(game.LogText.Split('\n'), line => line.Contains("The sound stopped", StringComparison.Ordinal));
        Assert.DoesNotContain("No sound card", game.LogText, StringComparison.Ordinal);
    }

    /// <summary>A sound server that starts after the game, as one started by hand does, is joined, and the log says so.</summary>
    [WindowFact]
    public void ASoundServerThatStartsAfterTheGameIsJoined()
    {
        using var sound = new SoundServer(isStarted: false);
        using var home = new TempFolder();
        using var game = new GameProcess(home, environment: sound.Environment);
        game.WaitUntil(() => game.LogText.Contains("No sound card was found", StringComparison.Ordinal));

        sound.Start();
        game.WaitUntil(() => game.LogText.Contains("The sound is back.", StringComparison.Ordinal));
        Assert.Single(sound.Streams);
    }

    /// <summary>
    /// A desktop without a sound server can be played for hours, and the game tries now and then to find one. The sound
    /// library holds on to the shared memory of each connection that fails (a descriptor and 64 MiB of address space), and a game
    /// that ran out of descriptors lost its traffic and then ended; so each try must let go of what it took. Each is seen at the
    /// server while it waits for an answer, when the game holds the memory of that try alone.
    /// </summary>
    [WindowFact]
    public void WithoutASoundServerEachTryToFindOneLetsGoOfWhatItTook()
    {
        using var sound = new RefusingSoundServer();
        using var home = new TempFolder();
        using var game = new GameProcess(home, environment: sound.Environment);
        sound.Measure = () => game.OpenFiles("/memfd:pulseaudio");
        game.WaitUntil(() => game.LogText.Contains("No sound card was found", StringComparison.Ordinal));

        while (sound.Measured.TryTake(out _))
        {
        }

        int[] held = [.. Enumerable.Range(0, 3).Select(_ => sound.Measured.TryTake(out int files, TimeSpan.FromMinutes(2)) ? files : -1)];
        Assert.True(held[0] >= 0 && held.All(files => files == held[0]), $"Shared memory held at each try: {string.Join(", ", held)}.");
        Assert.Single(game.LogText.Split('\n'), line => line.Contains("No sound card", StringComparison.Ordinal));
    }

    /// <summary>A window manager places and frames a window over a few frames, and a starting game sizes it in its first ones.</summary>
    private static T? Eventually<T>(Func<T?> read, Func<T, bool> isThere)
        where T : struct
    {
        T? last = null;
        Within(TimeSpan.FromMinutes(1), () => (last = read()) is { } value && isThere(value));
        return last;
    }

    private static bool IsBookedWithin(GameProcess game, TimeSpan span) => Within(span, () => game.Runs > 0);

    /// <summary>Looks a few times a second, since each look starts a program or reads a file.</summary>
    private static bool Within(TimeSpan span, Func<bool> condition)
    {
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < span; Thread.Sleep(200))
        {
            if (condition())
                return true;
        }

        return false;
    }

    private static (int Width, int Height)? ClientSize(Desktop desktop, string window) =>
        (desktop.FrameOf(window), desktop.BordersOf(window)) is ({ } frame, { } borders)
            ? (frame.Right - frame.Left - borders.Left - borders.Right, frame.Bottom - frame.Top - borders.Top - borders.Bottom)
            : null;
}

using System.Diagnostics;
using Laneweaver.Bench.Driving;
using Laneweaver.Engine.Desktop;
using Laneweaver.Engine.Headless;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Input;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Framework.Tutorial;
using Laneweaver.Game.Run;
using Laneweaver.Game.Scenes;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Bench;

/// <summary>The real game, from a new profile, with a scripted driver at the keys.</summary>
internal sealed class BenchGame : IDisposable
{
    private const int SEED = 7;
    private const int MOST_FRAMES_TO_WAIT = 100_000;

    /// <summary>Far enough past the table's end to stay on its last row through a dozen restarts.</summary>
    private const float HARDEST_ROW_METRES = 1_000_000;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("laneweaver-bench-");
    private readonly HeadlessHost headless;
    private readonly DesktopHost? window;
    private readonly Action input;
    private bool isEnterDue;

    private BenchGame(bool hasWindow, bool hasRealClock)
    {
        var folders = new AppFolders(data.FullName, Path.Combine(AppContext.BaseDirectory, "Data"), data.FullName);
        headless = new HeadlessHost(folders, SEED, HeadlessHost.DefaultStartTime);
        input = PressKeys;

        var game = LaneweaverApp.Definition();
        game = game with { StartupHooks = [HowtoManager.SkipAll, .. game.StartupHooks] };
        if (hasWindow)
        {
            var clock = hasRealClock ? TimeProvider.System : headless;
            window = new DesktopHost(game, new DesktopOptions { DataFolder = data.FullName, Seed = SEED, Clock = clock, InputScript = input });
        }
        else
        {
            GameLoop.Start(headless, game);
        }

        // On the real clock the game also keeps its frame limit, as it would for a player.
        if (!hasRealClock)
            Application.Display.VSyncCount = 0;
        WaitFor(GameState.Menu);
    }

    public static ProfileDescription Profile => ProfileManager.instance!.Profile;

    public static RunnerGameplay Run => RunnerGameplay.instance!;

    public static RunnerCarController Car => RunnerCarController.Instance!;

    public static bool IsEndPanelUp => Run.endGameUI!.ActiveSelf;

    public static IEnumerable<string> CarIds => ObjectFactoryBase.GetIdsByPreffix("car.", null).OfType<string>();

    public ScriptedDriver Driver { get; } = new(SEED);

    /// <summary>Every frame is a sixtieth of a second of game time, however long it takes, so each run drives the same road.</summary>
    public static BenchGame InWindow() => new(hasWindow: true, hasRealClock: false);

    public static BenchGame InWindowInRealTime() => new(hasWindow: true, hasRealClock: true);

    public static BenchGame Headless() => new(hasWindow: false, hasRealClock: false);

    /// <summary>The location with the most traffic, on the hardest row.</summary>
    public static void ChooseHardestRoad()
    {
        GameConfig.Location = LocationDescription.All.MaxBy(location => location.Lanes * location.IntensityMult)!.ID;
        Profile.SetMeta(ProfileKeys.BASE_DISTANCE, HARDEST_ROW_METRES);
    }

    /// <summary>Gives the player a car, unless it is theirs already, and chooses it.</summary>
    public static void ChooseCar(string carId)
    {
        var unit = ProfileManager.instance!.FindUnit(carId);
        if (unit is null)
            Profile.units.Add(unit = new UnitDescription { id = ++Profile.unitIndex, resourceId = carId });
        Profile.squad = [unit.id];
    }

    /// <summary>Runs one frame and gives the milliseconds that it took.</summary>
    public double Frame()
    {
        headless.Advance(HeadlessHost.FRAME_SECONDS);
        if (window is null)
            headless.Send(input);

        long start = Stopwatch.GetTimestamp();
        GameLoop.RunFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void RunUntil(Func<bool> condition)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames > MOST_FRAMES_TO_WAIT)
                throw new TimeoutException("The game is stuck.");
            Frame();
        }
    }

    /// <summary>Presses whatever has the focus: start in the garage, restart on the end panel. The ticket is on the house.</summary>
    public void PressEnter()
    {
        if (ZunProfileManager.instance is { Tickets: 0 } rules)
            rules.RefillTickets();
        isEnterDue = true;
    }

    public void StartRun()
    {
        PressEnter();
        WaitFor(GameState.Game);
    }

    public void ReturnToGarage()
    {
        GameStateManager.instance!.LoadState(GameState.Menu).Forget();
        WaitFor(GameState.Menu);
    }

    public void Dispose()
    {
        if (window is null)
            GameLoop.Shutdown();
        window?.Dispose();
        data.Delete(recursive: true);
    }

    private void WaitFor(GameState state) => RunUntil(() =>
        GameStateManager.instance is { IsSwitching: false } states && states.LoadedState == state
        && RunnerCarController.Instance is not null && !SplashManager.instance!.splash.ActiveSelf);

    private void PressKeys()
    {
        Devices.Keyboard.Set(Key.Enter, isEnterDue && !Devices.Keyboard.IsDown(Key.Enter));
        isEnterDue = false;
        Driver.Drive();
    }
}

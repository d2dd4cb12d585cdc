using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Framework.Tutorial;
using Laneweaver.Game.Run;
using Laneweaver.Game.Scenes;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Tests;

/// <summary>Short ways into the real game on the headless host.</summary>
public static class WholeGame
{
    public static HeadlessOptions Options => new() { Definition = Definition };

    /// <summary>The game as it ships, how-tos and all.</summary>
    public static HeadlessOptions NewPlayer => new() { Definition = LaneweaverApp.Definition };

    public static ProfileDescription Profile => ProfileManager.instance!.Profile;

    public static RunnerGameplay Gameplay => RunnerGameplay.instance!;

    public static RunnerCarController Car => RunnerCarController.Instance!;

    public static bool IsOverlayUp => SplashManager.instance!.splash.ActiveSelf;

    /// <summary>The game for a player who has seen the how-tos, so that none pauses a run.</summary>
    public static AppDefinition Definition()
    {
        var game = LaneweaverApp.Definition();
        return game with { StartupHooks = [HowtoManager.SkipAll, .. game.StartupHooks] };
    }

    /// <summary>The game as it starts with these preferences already stored.</summary>
    public static HeadlessOptions With(params (string Key, string Value)[] preferences) => Options with
    {
        Definition = () => Definition() with
        {
            StartupHooks =
            [
                () => Array.ForEach(preferences, preference => Preferences.SetString(preference.Key, preference.Value)),
                .. Definition().StartupHooks,
            ],
        },
    };

    public static void InGarage(Action<HeadlessApp> test) => InGarage(Options, test);

    /// <summary>Starts in a garage that is ready for input, and fails on any error, of which a missing service is none.</summary>
    public static void InGarage(HeadlessOptions options, Action<HeadlessApp> test) => HeadlessApp.Run(options, app =>
    {
        app.ArriveInGarage();
        test(app);
        Assert.Empty(app.TakeErrors());
    });

    /// <summary>Starts a run on a road whose traffic is in its pools and stays there.</summary>
    public static void OnEmptyRoad(Action<HeadlessApp> test, bool oncoming = false) => HeadlessApp.Run(Options, app =>
    {
        app.WaitFor(GameState.Menu);
        GameConfig.HasOncomingLane = oncoming;
        app.EnterEmptyRoad();
        test(app);
    });

    /// <summary>Takes a vehicle from the pools and puts it on the road, so many metres ahead of the player's car.</summary>
    public static TrafficBot PlaceTraffic(float x, float metresAhead, Func<TrafficBot, bool>? which = null)
    {
        var bot = TrafficSpawner.Instance!.SceneObject.GetAllInChildren<TrafficBot>(includeInactive: true)
            .First(bot => !bot.SceneObject.ActiveSelf && (which?.Invoke(bot) ?? bot.Get<TrailAttach>() is null));
        bot.SceneObject.SetActive(true);
        bot.Transform.Position = new Vector3(x, 0, Car.Transform.Position.Z + metresAhead);
        return bot;
    }

    extension(HeadlessApp app)
    {
        public void WaitFor(GameState state) =>
            app.StepUntil(() => GameStateManager.instance is { IsSwitching: false } states && states.LoadedState == state);

        /// <summary>Waits until the car list is built and the panels have slid into their places.</summary>
        public void ArriveInGarage()
        {
            app.WaitFor(GameState.Menu);
            app.StepUntil(() => app.VisibleTexts().Contains(Locales.Translate("Gloss")));
            app.StepSeconds(0.3);
        }

        /// <summary>Waits until a run that is already on its way has come out from behind the overlay.</summary>
        public void ArriveInRun()
        {
            app.WaitFor(GameState.Game);
            app.StepUntil(() => !IsOverlayUp);
            app.Step(2);
        }

        /// <summary>Goes to the game scene without passing the garage's start button, so no ticket is taken.</summary>
        public void EnterRun()
        {
            app.StepUntil(() => GameStateManager.instance is { IsSwitching: false, LoadedState: GameState.Menu or GameState.Game });
            app.Await(GameStateManager.instance!.LoadState(GameState.Game));
            app.StepUntil(() => RunnerCarController.Instance is not null && !SplashManager.instance!.IsLocked);
        }

        public void EnterEmptyRoad()
        {
            app.EnterRun();
            TrafficSpawner.Instance!.Enabled = false;
            TrafficSpawner.Instance.Restart();
        }

        /// <summary>Runs into a car and waits for the end panel.</summary>
        public void CrashToEndPanel()
        {
            PlaceTraffic(Car.Transform.Position.X, metresAhead: 8);
            app.StepUntil(() => Gameplay.endGameUI!.ActiveSelf);
        }
    }
}

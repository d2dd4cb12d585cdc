/*
 * Drives GameStateManager through whole scene switches in a headless app and checks the loaded
 * scenes, the reported progress, the overlay and the clean-up. Start builds a template with the
 * managers and lets a SingletonLoader bring them to life; the tests then call LoadState and step
 * or await the app until its task completes. AssertEnded holds the state that successful and
 * failed switches must both leave behind.
 */
using System.Globalization;
using Laneweaver.Framework.States;

namespace Laneweaver.Framework.Tests.States;

public class GameStateTests
{
    /// <summary>
    /// Four scenes load without doing anything, while "Broken" throws during its load. A scene name
    /// that is missing here, such as "Missing", makes the other kind of load failure.
    /// </summary>
    private static readonly HeadlessOptions Options = new()
    {
        Definition = () => HeadlessApp.EmptyDefinition() with
        {
            Scenes =
            [
                .. "Start Base A B".Split(' ').Select(name => new SceneDefinition(name, () => { })),
                new("Broken", () => throw new InvalidOperationException("broken")),
            ],
        },
    };

    /// <summary>
    /// Progress moves in two halves per scene, so A and B give steps of 0.25 and a counted Base
    /// makes them sixths. When Base is not counted it still takes its share of the total: the
    /// readings stop at 4/6 = 0.67 and 1 is reached only at the end. Add keeps "Start" loaded and
    /// leaves LoadedState at None.
    /// </summary>
    [Theory]
    [InlineData(GameState.Menu, "", false, "", "A", "0 0.5 1")]
    [InlineData(GameState.Add, "", false, "A", "Start A", "0 0.5 1")]
    [InlineData(GameState.Other, "", false, "A B", "A B", "0 0.25 0.5 0.75 1")]
    [InlineData(GameState.Other, "", false, "", "Start", "0")]
    [InlineData(GameState.Game, "Base", true, "", "Base", "0 0.5 1")]
    [InlineData(GameState.Game, "Base", false, "", "Base", "0")]
    [InlineData(GameState.Game, "Base", true, "A B", "Base A B", "0 0.17 0.33 0.5 0.67 0.83 1")]
    [InlineData(GameState.Game, "Base", false, "A B", "Base A B", "0 0.17 0.33 0.5 0.67")]
    [InlineData(GameState.Game, "", true, "A B", "A B", "0 0.25 0.5 0.75 1")]
    public void ASwitchLoadsItsScenesBehindTheOverlay(
        GameState state, string baseLevel, bool countBase, string scenes, string loaded, string progress) => HeadlessApp.Run(Options, app =>
    {
        var manager = Start(app, new GameStateManager { menuScene = "A", defaultBaseLevel = baseLevel, countBaseLevelInProgress = countBase });
        var steps = new List<string>();

        var switching = manager.LoadState(state, scenes.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        while (!switching.IsCompleted)
        {
            // Read before each step, so the starting 0 is recorded too; frames that repeat a value
            // are dropped later by Distinct.
            steps.Add(manager.CurrentLoadProgress.ToString("0.##", CultureInfo.InvariantCulture));
            app.Step();
            Assert.True(SplashManager.instance!.splash.ActiveSelf);
        }

        Assert.Equal(progress, string.Join(' ', steps.Distinct()));
        Assert.Equal(loaded, string.Join(' ', SceneManager.LoadedScenes.Select(scene => scene.Name)));
        Assert.Same(SceneManager.LoadedScenes[^1], SceneManager.ActiveScene);
        Assert.Equal(state == GameState.Add ? GameState.None : state, manager.LoadedState);
        AssertEnded(app, manager);
    });

    /// <summary>
    /// The rows fail in turn through an unknown scene, a scene that throws, a begin handler and an
    /// end handler. Each must log exactly one error and still finish the switch.
    /// </summary>
    [Theory]
    [InlineData("Missing", false, false)]
    [InlineData("Broken", false, false)]
    [InlineData("A", true, false)]
    [InlineData("A", false, true)]
    public void AFailedSwitchIsLoggedAndStillEnds(string scene, bool beginThrows, bool endThrows) => HeadlessApp.Run(Options, app =>
    {
        // Subscribed before the managers exist, so it comes ahead of any end handler they add; the
        // overlay must still close when this one throws.
        GameStateManager.OnEndSwitch += () => Assert.False(endThrows);
        var manager = Start(app, new GameStateManager { endSwitchSend = new() });
        GameStateManager.OnBeginSwitch += () => Assert.False(beginThrows);
        bool endedWhileSwitching = false;
        // The end event has to fire while IsSwitching is still true, on the failure paths as well.
        manager.endSwitchSend!.Listen(new Listener(_ => endedWhileSwitching = manager.IsSwitching));

        app.Await(manager.LoadState(GameState.Other, scene));

        Assert.Single(app.TakeErrors());
        Assert.True(endedWhileSwitching);
        AssertEnded(app, manager);
    });

    [Fact]
    public void TheManagersAreMadeOnceAndASwitchWaitsForItsHolders() => HeadlessApp.Run(Options, app =>
    {
        var manager = Start(app, new GameStateManager { menuScene = "A" });
        new SceneObject("Second loader").Add(new SingletonLoader { managersPrefab = manager.SceneObject });
        Assert.Single(SceneManager.FindAll<GameStateManager>());

        // While WaitFor holds an object the switch stays pending: ten frames later "Start" is
        // still active, and emptying the list lets it go on.
        manager.WaitFor.Add(manager.SceneObject);
        var switching = manager.LoadState(GameState.Menu);
        app.Step(10);
        Assert.Equal("Start", SceneManager.ActiveScene.Name);

        manager.WaitFor.Clear();
        app.Await(switching);
        Assert.Equal("A", SceneManager.ActiveScene.Name);
    });

    /// <summary>
    /// Returns the instance the loader brought up, not the settings object, which is merely added
    /// to the template. The step gives the loader its frame before the instance is read.
    /// </summary>
    private static GameStateManager Start(HeadlessApp app, GameStateManager settings)
    {
        var managers = SceneObject.NewTemplate("Managers");
        managers.Add(new SplashManager { splash = managers.NewChild("Overlay") });
        managers.Add<GameStateSlpashExtension>();
        managers.Add(settings);
        new SceneObject("Loader").Add(new SingletonLoader { managersPrefab = managers });
        app.Step();
        return GameStateManager.instance!;
    }

    /// <summary>
    /// The overlay is still showing in the frame in which the switch completes, so one more step
    /// must pass before it can be seen hidden.
    /// </summary>
    private static void AssertEnded(HeadlessApp app, GameStateManager manager)
    {
        app.Step();
        Assert.Equal((false, 1, false), (manager.IsSwitching, manager.CurrentLoadProgress, SplashManager.instance!.splash.ActiveSelf));
    }
}

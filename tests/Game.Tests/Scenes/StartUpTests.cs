/*
 * Starts the game as a new player and checks the way to the menu, the dialogs and the debug
 * window. Most tests first step until the loading overlay is gone, because input is ignored while
 * it is up. They then press keys or click texts and compare what is visible with what callbacks
 * and listeners received. HeardTimes listens on a debug channel to count how often a command was
 * really fired.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Framework.Debugging;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Interface;
using Laneweaver.Game.Run;
using Laneweaver.Game.Scenes;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Scenes;

public class StartUpTests
{
    [Fact]
    public void ANewPlayerReachesTheMenuBehindTheOverlayWithTheFirstCar() => HeadlessApp.Run(NewPlayer, app =>
    {
        // One frame must be enough for the overlay to cover the screen; the next wait would pass
        // at once if it never came up.
        app.Step();
        Assert.True(IsOverlayUp);

        app.StepUntil(() => !IsOverlayUp);

        Assert.Equal((GameState.Menu, MenuScene.NAME), (GameStateManager.instance!.LoadedState, SceneManager.ActiveScene.Name));
        Assert.Equal("car.pico.hatch", ProfileManager.instance!.GetUnitInSquad(0)?.resourceId);
        string[] colours = ["color.gloss.1", "color.matte.1", "color.metal.1"];
        // Reading prices through the factory shows that the tables are loaded by the time the menu
        // is reached.
        Assert.Equal([100, 250, 500], colours.Select(colour => ObjectFactoryBase.GetInt(colour, "price")));
    });

    [Theory]
    [InlineData(GameState.Menu)]
    [InlineData(GameState.Game)]
    public void DialogsIgnoreInputBehindTheOverlayAndThenCloseOneAPress(GameState state) => HeadlessApp.Run(NewPlayer, app =>
    {
        app.StepUntil(() => !IsOverlayUp);
        app.Await(GameStateManager.instance!.LoadState(state));
        var loader = new DefaultSplashActivator();
        // The lock brings the overlay back and holds it until Unlock, with both dialogs opened
        // behind it.
        loader.Lock();
        var answers = new List<int>();
        DialogController.ShowById(new DialogTemplate("Question"), answers.Add, DialogScreens.PRICE_QUESTION_ID);
        // Opened last, the message lies on top of the question and must be the first to close.
        DialogController.ShowById(null, "Message", answers.Add, DialogController.MESSAGE_BOX_ID, DialogButton.OK);
        app.StepSeconds(0.5);

        // Two keys and a click are tried, since each could reach a dialog by its own way.
        app.Press(Key.Enter);
        app.Press(Key.Escape);
        app.ClickText("OK");
        Assert.Contains("Message", app.VisibleTexts());

        loader.Unlock();
        app.StepUntil(() => !IsOverlayUp);
        app.Press(Key.Escape);
        Assert.DoesNotContain("Message", app.VisibleTexts());
        // Escape closed the message without giving an answer and left the question open. The Enter
        // below then answers the question with 1.
        Assert.Empty(answers);
        app.Press(Key.Enter);
        Assert.Equal([1], answers);
    });

    [Fact]
    public void TheDebugWindowShowsWatchesAndFiresItsChannels() => HeadlessApp.Run(NewPlayer, app =>
    {
        app.StepUntil(() => !IsOverlayUp);
        app.Press(Key.F1);
        DBG.Value("trim", 0.25f);
        app.Step(2);
        Assert.Contains("0.25", app.VisibleTexts());

        app.ClickText("Export profile");
        // The file on disk proves that the click went through the channel to the code that
        // exports.
        Assert.True(File.Exists(Path.Combine(Application.Folders.PersistentData, "profile.json")));
    });

    [Theory]
    [InlineData("Import profile", "ReadProfile", "Import")]
    [InlineData("Reset best scores", "ResetBest", "Reset")]
    [InlineData("Reset tutorial", "ResetHowtos", "Reset")]
    public void TheDebugWindowAsksBeforeItReplacesOrDeletesThePlayersData(string command, string channel, string confirm) =>
        HeadlessApp.Run(NewPlayer, app =>
        {
            app.StepUntil(() => !IsOverlayUp);
            var heard = new HeardTimes();
            Resources.Require<GameEventChannel>("Events/Debug/" + channel).Listen(heard);
            // A made-up best score marks the profile, so that a reset or a replacement would show.
            ProfileManager.instance!.Profile.missions[GameConfig.Mission] = 4321;
            app.Press(Key.F1);
            app.Step(2);

            // Enter is among the refusals: the button it presses by default must not be the one
            // that replaces or deletes data.
            Action[] refusals = [() => app.ClickText("Cancel"), () => app.Press(Key.Escape), () => app.Press(Key.Enter)];
            foreach (var refuse in refusals)
            {
                app.ClickText(command);
                app.StepSeconds(0.3);
                Assert.Contains(command + "?", app.VisibleTexts());
                refuse();
                app.StepSeconds(0.3);
                // The question must be gone before the next round, or the next click on the
                // command would be behind it.
                Assert.DoesNotContain(command + "?", app.VisibleTexts());
            }

            Assert.Equal((0, 4321), (heard.Count, ProfileManager.instance.Profile.missions[GameConfig.Mission]));
            app.ClickText(command);
            app.StepSeconds(0.3);
            app.ClickText(confirm);
            Assert.Equal(1, heard.Count);
            // Resetting the best scores removes the entry; the other two commands must leave it
            // alone.
            Assert.Equal(channel != "ResetBest", ProfileManager.instance.Profile.missions.ContainsKey(GameConfig.Mission));
        });

    private sealed class HeardTimes : IGameEventListener
    {
        public int Count { get; private set; }

        public void Trigger(GameEventContext? context) => Count++;
    }
}

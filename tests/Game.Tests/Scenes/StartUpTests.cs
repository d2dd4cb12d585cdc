using Laneweaver.Engine.Input;
using Laneweaver.Framework.Debugging;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Scenes;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Scenes;

public class StartUpTests
{
    [Fact]
    public void ANewPlayerReachesTheMenuBehindTheOverlayWithTheFirstCar() => HeadlessApp.Run(NewPlayer, app =>
    {
        app.Step();
        Assert.True(IsOverlayUp);

        app.StepUntil(() => !IsOverlayUp);

        Assert.Equal((GameState.Menu, MenuScene.NAME), (GameStateManager.instance!.LoadedState, SceneManager.ActiveScene.Name));
        Assert.Equal("car.pico.hatch", ProfileManager.instance!.GetUnitInSquad(0)?.resourceId);
        string[] colours = ["color.gloss.1", "color.matte.1", "color.metal.1"];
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
        loader.Lock();
        var answers = new List<int>();
        DialogController.ShowById(new DialogTemplate("Question"), answers.Add, DialogScreens.PRICE_QUESTION_ID);
        DialogController.ShowById(null, "Message", answers.Add, DialogController.MESSAGE_BOX_ID, DialogButton.OK);
        app.StepSeconds(0.5);

        app.Press(Key.Enter);
        app.Press(Key.Escape);
        app.ClickText("OK");
        Assert.Contains("Message", app.VisibleTexts());

        loader.Unlock();
        app.StepUntil(() => !IsOverlayUp);
        app.Press(Key.Escape);
        Assert.DoesNotContain("Message", app.VisibleTexts());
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
        Assert.True(File.Exists(Path.Combine(Application.Folders.PersistentData, "profile.json")));
    });
}

using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Scenes;

namespace Laneweaver.Game.Tests.Scenes;

public class StartUpTests
{
    [Fact]
    public void ANewPlayerReachesTheMenuBehindTheOverlayWithTheFirstCar() =>
        HeadlessApp.Run(new HeadlessOptions { Definition = LaneweaverApp.Definition }, app =>
        {
            var overlay = SplashManager.instance!.splash;
            app.Step();
            Assert.True(overlay.ActiveSelf);

            app.StepUntil(() => !overlay.ActiveSelf);

            Assert.Equal((GameState.Menu, MenuScene.NAME), (GameStateManager.instance!.LoadedState, SceneManager.ActiveScene.Name));
            Assert.Equal("car.pico.hatch", ProfileManager.instance!.GetUnitInSquad(0)?.resourceId);
            Assert.Equal([150, 300, 600], "gloss matte metal".Split(' ').Select(finish => ObjectFactoryBase.GetInt($"color.{finish}.1", "price")));
        });
}

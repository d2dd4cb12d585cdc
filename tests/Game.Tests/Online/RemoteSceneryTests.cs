using Laneweaver.Engine.Input;
using Laneweaver.Framework.States;
using Laneweaver.Game.Run;
using Laneweaver.Game.Scenery;
using Laneweaver.Game.Tests.Garage;
using Laneweaver.Game.Tests.Road;
using Laneweaver.Game.Traffic;
using Laneweaver.GameService.Catalogs;
using Laneweaver.StandIn;
using Newtonsoft.Json;

namespace Laneweaver.Game.Tests.Online;

/// <summary>A remote catalog that moves the first location's centre piece and a tile of it into a bundle of the service's.</summary>
public class RemoteSceneryTests : OnlineGameTest
{
    private const string BUNDLE = "scenery/farmland.bundle";
    private const float WAIT_SECONDS = 3;

    /// <summary>The bundle that drips is large enough that the deadline always comes first, however busy the machine is.</summary>
    [Theory]
    [InlineData(Fault.Drip)]
    [InlineData(null)]
    public void ASceneryBundleThatCannotBeHadGivesThePackagedSceneryByTheDeadline(Fault? fault)
    {
        PublishScenery(fault is null ? Body.Text("no zip") : Padding());
        if (fault is { } drip)
            Service.Fail("content/files/" + BUNDLE, drip);
        HeadlessApp.Run(Online with { BeforeStart = _ => ContentKellixBridge.DownloadWaitSeconds = WAIT_SECONDS }, app =>
        {
            app.ArriveInGarage();
            app.Click("Start");
            float startedAt = Time.RealSinceStart;
            app.StepUntil(() => GameStateManager.instance!.LoadedState == GameState.Game && !SplashManager.instance!.IsLocked);

            Assert.InRange(Time.RealSinceStart - startedAt, 0, WAIT_SECONDS + 1);
            var bands = RoadFixture.All<TilesRandomizer>();
            Assert.Equal(2, bands.Count);
            Assert.All(bands, band => Assert.InRange(band.Transform.Children.Length, band.minPoolCount, int.MaxValue));
            Assert.Contains(bands.SelectMany(band => band.Transform.Children.ToArray()), tile => tile.Name.StartsWith("Left0"));
        });
    }

    /// <summary>The car is ready long before the scenery gives up on its bundle, and a player is on the keys all the while.</summary>
    [Fact]
    public void NothingOfARunIsSpentBehindTheOverlay()
    {
        PublishScenery(Padding());
        Service.Fail("content/files/" + BUNDLE, Fault.Drip);
        HeadlessApp.Run(Online with { BeforeStart = _ => ContentKellixBridge.DownloadWaitSeconds = WAIT_SECONDS }, app =>
        {
            app.ArriveInGarage();
            app.Click("Start");
            int tickets = GarageFixture.Tickets;
            app.Hold(Key.Left);
            app.Hold(Key.Space);
            app.StepUntil(() => RunnerGameplay.instance is { HasCar.IsCompleted: true });
            float carReadyAt = Time.RealSinceStart;
            while (SplashManager.instance!.IsLocked)
            {
                Assert.Equal((0, 0, 0, tickets), (WholeGame.Gameplay.Distance, WholeGame.Car.Transform.Position.Z,
                    TrafficBotCommon.Bots.Count, GarageFixture.Tickets));
                app.Step();
            }

            Assert.InRange(Time.RealSinceStart - carReadyAt, 1, WAIT_SECONDS + 1);
            app.StepUntil(() => TrafficBotCommon.Bots.Count > 0);
            Assert.True(WholeGame.Gameplay.Distance > 0);
        });
    }

    /// <summary>Text that does not compress, so that the bundle stays as large as it is written.</summary>
    private static Body Padding()
    {
        var bytes = new byte[3000];
        new Random(1).NextBytes(bytes);
        return Bundle(("Padding.txt", Convert.ToBase64String(bytes)));
    }

    private void PublishScenery(Body bundle)
    {
        Service.Data.Publish(BUNDLE, bundle);
        string[] dependencies = ["remote-content://" + BUNDLE];
        var entries = new[] { ("farmland.center", "Scenery/farmland/Center"), ("farmland.left0", "Scenery/farmland/Left0") }
            .Select(entry => new { key = entry.Item1, type = "SceneObject", id = entry.Item2, labels = Array.Empty<string>(), dependencies });
        Service.Data.Publish("catalog_remote.json", JsonConvert.SerializeObject(new { entries }));
        Service.Data.Publish("catalog_remote.hash", "1");
    }
}

/*
 * Exercises the remote catalog and the bundles that it names, from download to cache to fallback.
 * The constructor publishes a catalog with one car and a bundle whose template is named First; a
 * test then changes, withdraws or breaks them and starts the game again. The name returned by
 * LoadCar tells which version was loaded. A start with RunOffline shows what was really kept on
 * disk, since no service can fill a gap there.
 */
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.States;
using Laneweaver.Game.Content;
using Laneweaver.Game.Run;
using Laneweaver.GameService.Catalogs;
using Laneweaver.GameService.Content;
using Laneweaver.StandIn;
using Newtonsoft.Json;

namespace Laneweaver.Game.Tests.Online;

public class RemoteCatalogTests : OnlineGameTest
{
    private const string CAR = "car.remote";
    private const string BUNDLE = "cars/remote.bundle";
    private const string PACKAGED_CAR = "car.pico.hatch";

    /// <summary>
    /// Runs before each test, so every one begins with catalog hash 1 and the car First on the
    /// service.
    /// </summary>
    public RemoteCatalogTests()
    {
        PublishCatalog("1", CAR);
        PublishCar("First");
    }

    [Fact]
    public void ARemoteCarIsDownloadedWithProgressAndStillLoadsWithTheServiceGone()
    {
        Service.Fail("content/files/" + BUNDLE, Fault.StallHalfway);
        Run(app =>
        {
            Assert.True(app.Await(KellixUtil.IsAvailableAsync(CAR)));
            Assert.Contains(Catalog.Locate("car"), location => location.PrimaryKey == CAR);
            var progress = new List<float>();
            var loading = KellixUtil.LoadAsync<SceneObject>(CAR, progress.Add);
            // The fault stops the transfer at about half, so the last reported progress must
            // settle between 0.4 and 0.6 before the service is mended.
            app.SpinUntil(() => progress is [.., > 0.4f and < 0.6f]);

            Service.Mend();
            Assert.Equal(("First", 1), (app.Await(loading)?.Name, progress[^1]));
            // Nothing is left to download once the bundle is in the cache.
            Assert.Equal(0, app.Await(ContentKellixBridge.GetDownloadSizeAsync(CAR)));
        });
        RunOffline(app => Assert.Equal("First", LoadCar(app)));
    }

    [Fact]
    public void AnUpdateCutShortLeavesTheOldCarAndCatalogInUseUntilTheNextStart()
    {
        Run(app => Assert.Equal("First", LoadCar(app)));
        PublishCatalog("2", CAR, "car.second");
        PublishCar("Second");
        Service.Fail("content/files/" + BUNDLE, Fault.CutBody);
        // Both files are cut, so neither the new bundle nor the new key may be taken up in this
        // start.
        Service.Fail("content/files/catalog_remote.json", Fault.CutBody);
        Run(app => Assert.Equal(("First", false), (LoadCar(app), KellixUtil.KeyExists("car.second"))));

        Service.Mend();
        Run(app => Assert.Equal(("Second", true), (LoadCar(app), KellixUtil.KeyExists("car.second"))));
    }

    [Fact]
    public void WhicheverFileOperationFailsTheNextStartCatchesUp()
    {
        bool hasFailed = true;
        // Each round lets a later file operation fail: the first, then the second, and so on. The
        // loop ends with the round whose number exceeds the operations made, because then nothing
        // has failed and every one has had its turn.
        for (int failing = 1; hasFailed; failing++)
        {
            // A new hash and a new key in each round give the game an update to write, and let the
            // round recognise its own catalog.
            PublishCatalog($"{failing}", CAR, $"car.{failing}");
            hasFailed = HeadlessApp.Run(Online, app =>
            {
                var files = FaultyFiles.Install(failing);
                app.Await(ContentKellixBridge.InitializeAsync());
                return files.HasFailed;
            });
            Run(app => Assert.Equal("First", LoadCar(app)));
            // The key can only come from the disk here, which shows that the start before it
            // repaired the cached catalog.
            RunOffline(app => Assert.True(KellixUtil.KeyExists($"car.{failing}")));
        }
    }

    [Fact]
    public void ACatalogThatTheServiceWithdrawsIsDroppedWithItsCachedCopy()
    {
        PublishCatalog("1", PACKAGED_CAR);
        Run(app => Assert.Equal("First", LoadCar(app, PACKAGED_CAR)));
        Service.Data.Withdraw("catalog_remote.json");
        Service.Data.Withdraw("catalog_remote.hash");
        // The first start learns of the withdrawal; the second, without the service, shows that
        // the cached copy is gone as well.
        for (int start = 0; start < 2; start++)
            HeadlessApp.Run(start == 0 ? Online : Offline, app => Assert.NotEqual("First", LoadCar(app, PACKAGED_CAR)));
    }

    [Fact]
    public void ANewBuildDropsTheCachedCatalog()
    {
        Run(app => Assert.Equal("First", LoadCar(app)));
        // Changes the stored build id, so the next start takes the cache for that of another
        // build. Without the service it cannot fetch the catalog again, and the car is unknown.
        RunOffline(app => Preferences.SetString("ContentKellix.BuildGUID", "another build"));
        RunOffline(app => Assert.Null(LoadCar(app)));
    }

    [Theory]
    [InlineData("""{"components":[{"type":"ReporterService"}]}""", "not a registered")]
    [InlineData("""{"from":"../../preferences"}""", "no asset")]
    [InlineData(null, "Cannot open the bundle")]
    public void ABadTemplateFailsOnlyItsOwnLoad(string? template, string reason) => Run(app =>
    {
        Service.Data.Publish(BUNDLE, template is null ? Body.Text("no zip") : Bundle(("Cars/Remote.json", template)));
        // Loads by the label that PublishCatalog gives its entries: a template that fails is left
        // out of the list and logged, and the call itself does not throw.
        Assert.Empty(app.Await(KellixUtil.LoadAllAsync<SceneObject>("remote")));
        Assert.Contains(app.Messages, line => line.StartsWith($"[Kellix] Loading '{CAR}' failed") && line.Contains(reason));
    });

    [Fact]
    public void ACarWhoseBundleIsNotOnTheServerIsUnavailable() => Run(app =>
    {
        Service.Data.Withdraw(BUNDLE);
        Assert.False(app.Await(KellixUtil.IsAvailableAsync(CAR)));
        Assert.Null(LoadCar(app));
        Assert.Contains(app.Messages, line => line.StartsWith($"[Kellix] Content for '{CAR}' is not available"));
    });

    /// <summary>A reference loads as everything else does: its bundle is downloaded, and is there for a start without the service.</summary>
    [Fact]
    public void AReferenceGetsItsBundleThroughTheContentDownload()
    {
        Run(app =>
        {
            app.Await(ContentKellixBridge.InitializeAsync());
            var copy = app.Await(new CatalogReference(CAR).InstantiateAsync(Vector3.One, Quaternion.Identity));
            Assert.Equal(("First", Vector3.One), (copy!.Name, copy.Transform.Position));
            Assert.True(ContentService.Current!.IsUpToDate(BUNDLE));
        });
        RunOffline(app => Assert.Equal("First", app.Await(new CatalogReference(CAR).InstantiateAsync())?.Name));
    }

    [Fact]
    public void ADownloadedAssetLivesUntilItsLastLoadIsReleased() => Run(app =>
    {
        var template = app.Await(KellixUtil.LoadAsync<SceneObject>(CAR))!;
        // Two loads share one template, so this release gives back only the second of them and the
        // template must survive the next frame.
        Catalog.Release(app.Await(KellixUtil.LoadAsync<SceneObject>(CAR))!);
        app.Step();
        Assert.True(template.Exists());

        Catalog.Release(template);
        app.Step();
        // The tuple is evaluated from left to right, so Exists is read before LoadCar loads the
        // car anew.
        Assert.Equal((false, "First"), (template.Exists(), LoadCar(app)));
    });

    [Fact]
    public void ALateListIsWaitedForOnlyOnceAndTakenUpWhenItComes()
    {
        Service.Fail("content/get", Fault.Stall);
        Run(app =>
        {
            app.Await(ContentKellixBridge.InitializeAsync());
            Assert.InRange(Time.RealSinceStart, 0, 2.5);
            // A load made after the wait was given up must be complete at once; waiting again
            // would leave the task open.
            Assert.True(KellixUtil.LoadAllAsync<SceneObject>("traffic").IsCompleted);

            Service.Mend();
            app.Settle();
            Assert.Equal("First", LoadCar(app));
        });
    }

    [Fact]
    public void ARemoteEntryThatCannotBeHadGivesWayToThePackagedOneOfItsKey()
    {
        string packagedName = HeadlessApp.Run(Offline, app => LoadCar(app, PACKAGED_CAR))!;
        // Both keys point to a bundle that is not there. Only PACKAGED_CAR has a packaged entry to
        // fall back on, so CAR must be missing from the list of cars.
        PublishCatalog("1", CAR, PACKAGED_CAR);
        Service.Data.Withdraw(BUNDLE);
        for (int start = 0; start < 2; start++)
        {
            HeadlessApp.Run(start == 0 ? Online : Offline, app =>
            {
                Assert.True(app.Await(KellixUtil.IsAvailableAsync(PACKAGED_CAR)));
                Assert.Equal(packagedName, LoadCar(app, PACKAGED_CAR));
                var cars = app.Await(KellixUtil.LoadAllAsync<SceneObject>("car"));
                Assert.Contains((PACKAGED_CAR, packagedName), cars.Select(car => (car.Key, car.Asset.Name)));
                Assert.DoesNotContain(cars, car => car.Key == CAR);
            });
        }
    }

    [Fact]
    public void ARunStartGivesUpOnADrippingBundleAndDrivesThePackagedCar()
    {
        PublishCatalog("1", PACKAGED_CAR);
        Service.Fail("content/files/" + BUNDLE, Fault.Drip);
        // Set before the start, so the very first wait for the bundle already uses the short
        // limit.
        HeadlessApp.Run(Online with { BeforeStart = _ => ContentKellixBridge.DownloadWaitSeconds = 3 }, app =>
        {
            app.EnterRun();
            Assert.Equal(PACKAGED_CAR, WholeGame.Car.Get<Laneweaver.Game.Vehicles.RunnerCarDescription>()!.CarId);
            Assert.Contains($"[ContentKellix] Gave up waiting for {BUNDLE}.", app.Messages);
        });
    }

    /// <summary>
    /// The garage's own load of the car on show gives up on the bundle; START, which waits for the same files, gives up with
    /// it, and the run's load does not wait for them a third time.
    /// </summary>
    [Fact]
    public void StartWaitsForADrippingBundleOnceAndSaysSoWhileItWaits()
    {
        const float WAIT_SECONDS = 3;
        PublishCatalog("1", PACKAGED_CAR);
        Service.Fail("content/files/" + BUNDLE, Fault.Drip);
        HeadlessApp.Run(Online with { BeforeStart = _ => ContentKellixBridge.DownloadWaitSeconds = WAIT_SECONDS }, app =>
        {
            app.WaitFor(GameState.Menu);
            app.StepSeconds(0.5);
            string waiting = Locales.Translate("Getting the car ready for the road");
            Assert.DoesNotContain(waiting, app.VisibleTexts());

            app.Click("Start");
            float clickedAt = Time.RealSinceStart;
            app.Step();
            Assert.Contains(waiting, app.VisibleTexts());

            app.StepUntil(() => RunnerGameplay.instance is { } run && run.HasCar.IsCompleted);
            // START joins a wait that has already begun. With a limit of 3 seconds the bound is 4,
            // while a second full wait after the first would come to nearly 6.
            Assert.InRange(Time.RealSinceStart - clickedAt, 0, WAIT_SECONDS + 1);
            Assert.True(RunnerGameplay.instance!.HasCar.Result);
            Assert.Equal(PACKAGED_CAR, WholeGame.Car.Get<Laneweaver.Game.Vehicles.RunnerCarDescription>()!.CarId);
            Assert.Contains(app.Messages, line => line.StartsWith("[ContentKellix] Not waiting again for " + BUNDLE));
        });
    }

    [Fact]
    public void ACatalogTooLargeToTakeIsRefusedAndThePackagedOneStays()
    {
        // An entry takes about 80 bytes as JSON, so 40,000 of them make some 3.2 million bytes,
        // more than ReplyLimits.CATALOG_BYTES allows.
        var entries = Enumerable.Range(0, 40_000)
            .Select(index => new { key = $"car.big{index}", type = "SceneObject", id = "Cars/Remote", labels = new[] { "car" } });
        Service.Data.Publish("catalog_remote.json", JsonConvert.SerializeObject(new { entries }));
        Run(app =>
        {
            app.Await(ContentKellixBridge.InitializeAsync());
            Assert.False(KellixUtil.KeyExists("car.big0"));
            Assert.NotNull(LoadCar(app, PACKAGED_CAR));
            Assert.Contains(app.Messages, line => line.StartsWith("[ContentKellix] Catalog update failed")
                && line.Contains($"larger than the {ReplyLimits.CATALOG_BYTES} bytes"));
        });
    }

    /// <summary>
    /// Gives null when the load yields no asset, which lets tests compare a missing car like any
    /// other result.
    /// </summary>
    private static string? LoadCar(HeadlessApp app, string key = CAR) => app.Await(KellixUtil.LoadAsync<SceneObject>(key))?.Name;

    private void PublishCar(string name) => Service.Data.Publish(BUNDLE, Bundle(("Cars/Remote.json", $$"""{"name":"{{name}}"}""")));

    /// <summary>
    /// All keys share one template and one bundle, so any of them loads the car that PublishCar set
    /// last. Once a start has cached a catalog, pass a new hash with changed keys, as the update
    /// tests do.
    /// </summary>
    private void PublishCatalog(string hash, params string[] keys)
    {
        string[] labels = ["car", "remote"];
        string[] dependencies = ["remote-content://" + BUNDLE];
        var entries = keys.Select(key => new { key, type = "SceneObject", id = "Cars/Remote", labels, dependencies });
        Service.Data.Publish("catalog_remote.json", JsonConvert.SerializeObject(new { entries }));
        Service.Data.Publish("catalog_remote.hash", hash);
    }
}

/*
 * Checks what the garage shows from downloaded content: the list of projects, and car models that
 * have to wait for the catalog. The tests publish files or stall the content endpoints first, then
 * start the app and look for the objects in the scene. For the waiting models, Service.Mend and
 * the awaited initialisation mark the moment at which the catalog arrives, and what was asked for
 * earlier must be settled after it.
 */
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Garage;
using Laneweaver.Game.Garage.Cars;
using Laneweaver.Game.Garage.Projects;
using Laneweaver.Game.Tests.Online;
using Laneweaver.Game.Vehicles;
using Laneweaver.GameService.Catalogs;
using Laneweaver.StandIn;

namespace Laneweaver.Game.Tests.Garage;

public class GarageContentTests : OnlineGameTest
{
    [Fact]
    public void Projects_are_listed_past_a_broken_file_and_open_only_web_addresses()
    {
        const string ONE_PIXEL_PNG = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";
        // The broken file has the first name of the four, and the other three must still be
        // listed.
        Service.Data.Publish("projects/a.json", "{ not a project");
        Service.Data.Publish("projects/b.json", """{ "title": "Web", "url": "https://example.org/b", "image": "projects/b.png" }""");
        Service.Data.Publish("projects/b.png", new Body(Convert.FromBase64String(ONE_PIXEL_PNG)));
        Service.Data.Publish("projects/c.json", """{ "title": "Local", "url": "file:///bin/sh" }""");
        Service.Data.Publish("projects/d.json", """{ "title": "Nowhere" }""");
        // Its name ends like the others but lies outside the projects folder, so its title is
        // missing from the expected list.
        Service.Data.Publish("old-projects.json", """{ "title": "Ignored" }""");

        // The offline start comes first, before an online one can have left any projects in the
        // data folder.
        RunOffline(app =>
        {
            SettleInGarage(app);
            app.ClickThrough("Projects button");
            Assert.Contains("No projects to show yet", app.VisibleTexts());
        });

        Run(app =>
        {
            SettleInGarage(app);
            app.ClickThrough("Projects button");
            // The picture loads later than the text, so the wait is for a texture one pixel wide,
            // which is the published one.
            app.StepUntil(() => SceneManager.FindAll<UIProjectItem>().Exists(row => row.image.texture is { Width: 1 }));
            // Sorted, so the order in which the files arrive does not matter.
            Assert.Equal(["Local", "Nowhere", "Web"], SceneManager.FindAll<UIProjectItem>().Select(row => row.title.Value).Order());
            Assert.DoesNotContain("No projects to show yet", app.VisibleTexts());
            Assert.Contains("projects/a.json", Assert.Single(app.TakeErrors()));

            foreach (string title in (string[])["Local", "Nowhere", "Web"])
                app.ClickText(title);
            // All three rows were clicked, but the file address and the missing one must not have
            // reached the host.
            Assert.Equal(["https://example.org/b"], app.Host.OpenedUrls);
            app.TakeErrors();
        });
    }

    [Fact]
    public void Of_the_models_that_wait_for_the_catalog_only_the_last_chosen_is_shown()
    {
        // The stall keeps the catalog pending, so the garage's own car and the one chosen below
        // both wait.
        Service.Fail("content/", Fault.Stall);
        Run(app =>
        {
            app.WaitFor(GameState.Menu);
            Assert.Single(SceneManager.FindAll<LobbyController>()).GameConfig_OnCarChanged(GarageFixture.SALOON);
            // No model may exist yet; otherwise the choice would not have had to wait.
            Assert.Null(GarageFixture.LiveCarId);

            Service.Mend();
            app.Await(ContentKellixBridge.InitializeAsync());
            app.Step();
            // Single also rules out that the overtaken model was built beside the chosen one.
            Assert.Equal(GarageFixture.SALOON, Assert.Single(SceneManager.FindAll<RunnerCarDescription>()).CarId);
        });
    }

    [Fact]
    public void A_garage_that_is_left_while_it_waits_for_the_catalog_builds_nothing()
    {
        Service.Fail("content/", Fault.Stall);
        Run(app =>
        {
            app.WaitFor(GameState.Menu);
            var cars = Assert.Single(SceneManager.FindAll<CarsWindow>());
            // Makes sure that the window is left while it still waits, without which the test
            // would prove nothing.
            Assert.False(ContentKellixBridge.IsInitialized);
            cars.SceneObject.Destroy();

            Service.Mend();
            app.Await(ContentKellixBridge.InitializeAsync());
            app.StepSeconds(0.5);
            // A change of the profile is announced as well, in case the destroyed window still
            // listens and builds its car on that.
            ProfileManager.InformChanged();
            Assert.Null(RunnerCarController.Instance);
            // The test still holds the destroyed window, so its root and panel can be examined for
            // anything added or opened late.
            Assert.Equal(1, cars.carsRoot.Children.Length);
            Assert.False(cars.carSetupPanel.ActiveSelf);
        });
    }
}

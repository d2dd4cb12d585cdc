using Laneweaver.Framework.Profile;
using Laneweaver.Game.Garage;
using Laneweaver.Game.Garage.Cars;
using Laneweaver.Game.Garage.Projects;
using Laneweaver.Game.Tests.Online;
using Laneweaver.Game.Vehicles;
using Laneweaver.GameService.Catalogs;

namespace Laneweaver.Game.Tests.Garage;

public class OnlineGarageTests : OnlineGameTest
{
    [Fact]
    public void Projects_are_listed_past_a_broken_file_and_open_only_web_addresses()
    {
        const string ONE_PIXEL_PNG = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";
        // The cases are a file that does not parse, a web address with a picture, a local address,
        // no address, and a file outside the "projects/" folder, which must not be listed.
        Service.Data.Publish("projects/a.json", "{ not a project");
        Service.Data.Publish("projects/b.json", """{ "title": "Web", "url": "https://example.org/b", "image": "projects/b.png" }""");
        Service.Data.Publish("projects/b.png", new StandIn.Body(Convert.FromBase64String(ONE_PIXEL_PNG)));
        Service.Data.Publish("projects/c.json", """{ "title": "Local", "url": "file:///bin/sh" }""");
        Service.Data.Publish("projects/d.json", """{ "title": "Nowhere" }""");
        Service.Data.Publish("old-projects.json", """{ "title": "Ignored" }""");

        // The files are already published, so the empty list here comes from being offline.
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
            // The picture may arrive after its row; a width of 1 identifies the published
            // one-pixel image.
            app.StepUntil(() => SceneManager.FindAll<UIProjectItem>().Exists(row => row.image.texture is { Width: 1 }));
            Assert.Equal(["Local", "Nowhere", "Web"], SceneManager.FindAll<UIProjectItem>().Select(row => row.title.Value).Order());
            Assert.DoesNotContain("No projects to show yet", app.VisibleTexts());
            Assert.Contains("projects/a.json", Assert.Single(app.TakeErrors()));

            foreach (string title in (string[])["Local", "Nowhere", "Web"])
                app.ClickText(title);
            // All three rows were clicked, yet just the https address reached the host.
            Assert.Equal(["https://example.org/b"], app.Host.OpenedUrls);
            app.TakeErrors();
        });
    }

    [Fact]
    public void The_best_results_follow_the_mission_and_show_each_cars_logo()
    {
        // The suffix tells the missions apart: o0 without oncoming traffic, o1 with it. The logo
        // comes from the maker's part of the id, so "car.norda.van" gives "car.norda", and an
        // unknown maker gives "default".
        Service.Data.AddResult("farmland_o0", "Ada", 900, "car.norda.van");
        Service.Data.AddResult("farmland_o1", "Bo", 700, "car.unheard.of");
        Run(app =>
        {
            SettleInGarage(app);
            Assert.Equal(("Ada", "car.norda"), OnlyRow());
            app.ClickThrough("Route", "Oncoming toggle");
            Assert.Equal(("Bo", "default"), OnlyRow());
        });

        static (string, string?) OnlyRow()
        {
            // Single also fails if the former mission's row is left in the list.
            var row = Assert.Single(SceneManager.FindAll<UITrafficStatsListItem>());
            return (row.player.Value, row.carLogo.sprite?.Name);
        }
    }

    [Fact]
    public void A_garage_that_is_left_while_it_waits_for_the_catalog_builds_nothing() => Run(app =>
    {
        app.StepUntil(() => SceneManager.FindAll<CarsWindow>().Count > 0);
        var cars = SceneManager.FindAll<CarsWindow>()[0];
        // The catalog must still be pending when the window is destroyed, or the test would prove
        // nothing.
        Assert.False(ContentKellixBridge.InitializeAsync().IsCompleted);
        cars.SceneObject.Destroy();

        SettleInGarage(app);
        app.Await(ContentKellixBridge.InitializeAsync());
        // A finished catalog and a changed profile are both occasions to build cars, so both are
        // raised after the window has gone.
        ProfileManager.InformChanged();
        app.StepSeconds(0.5);
        Assert.Null(RunnerCarController.Instance);
        Assert.Equal(1, cars.carsRoot.Children.Length);
        Assert.False(cars.carSetupPanel.ActiveSelf);
    });
}

/*
 * Tests buying, choosing and starting in the garage, from the click to the saved profile and the
 * run that follows. Most tests open the garage with a known purse, click through the shop, and
 * compare the screen with the profile, the live car and the ticket count. Others replace part of
 * the game first, such as a scene's build step, the factory table or the catalog's ids, to see
 * that a start that fails leaves the player in the garage with the ticket kept.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Garage;
using Laneweaver.Game.Garage.Cars;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Appearance;
using static Laneweaver.Game.Tests.Garage.GarageFixture;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Garage;

public class ShoppingTests
{
    [Fact]
    public void What_is_bought_and_chosen_is_in_effect_in_the_run_and_still_there_after_a_restart()
    {
        const string PAINT = "color.matte.7";
        // Both sessions below use this folder, so it has to outlive the first one.
        using var data = new TempFolder();
        InGarage(WithWallet(money: 100_000) with { DataFolder = data.Path }, app =>
        {
            app.ClickThrough("Statistics button");
            Assert.Equal("0", app.TextOf("money_spent/Value"));
            app.Press(Key.Escape);

            app.ClickThrough(SALOON, "Buy car");
            Assert.False(app.IsLocked(SALOON));
            Assert.Equal(FIRST_PAINT, Driven.GetProp("color"));

            // Picking a paint that is not owned only tries it on: the card stays locked and the
            // driven car keeps its colour until the purchase.
            app.ClickThrough("Colour 7", "Matte");
            Assert.True(app.IsLocked("Colour 7"));
            Assert.Equal(FIRST_PAINT, Driven.GetProp("color"));
            app.ClickThrough("Buy paint");
            Assert.False(app.IsLocked("Colour 7"));
            Assert.DoesNotContain("Buy paint", app.VisibleTexts());
            var preview = app.Shown(SALOON + "/Preview").Require<Image>().MaterialForDrawing!;
            Assert.Equal(ColorPalette.CarColors.GetColor(PAINT), preview.GetColor("_Color0"));

            // Unlocking a location does not choose it, so the mission is still in farmland until
            // the card is clicked again.
            app.ClickThrough("Route", "Cards/desert", "Unlock");
            Assert.False(app.IsLocked("Cards/desert"));
            Assert.Equal("farmland", GameConfig.Location);
            // One click moves the difficulty from 0 to 1 and the toggle turns oncoming traffic on,
            // which gives "desert_o1" and "Brisk" after the restart.
            app.ClickThrough("Cards/desert", "Difficulty button", "Oncoming toggle", "Close", "Statistics button");

            var desert = LocationDescription.Chosen!;
            (object?, object?)[] bill = [(SALOON, $"{Shop.PriceOf(SALOON)}"), (PAINT, $"{Shop.PriceOf(PAINT)}"), ("desert", $"{desert.Price}")];
            var purchases = LocalAnalytics.Recent.Where(sent => sent.Name == "buy_item");
            Assert.Equal(bill, purchases.Select(sent => (sent.Data["item"], sent.Data["price"])));
            int spent = Shop.PriceOf(SALOON) + Shop.PriceOf(PAINT) + desert.Price;
            Assert.Equal(($"{spent}", $"{100_000 - spent}"), (app.TextOf("money_spent/Value"), app.TextOf("Wallet/Money")));

            app.ClickThrough("Close", "Start");
            app.ArriveInRun();
            Assert.Equal((SALOON, 19), (LiveCarId, Tickets));
            Assert.Equal((desert.Lanes, true), (RoadDescription.instance!.Lanes, RoadDescription.instance.HasOncomingLane));
            Assert.Equal(1, GameConfig.Difficulty);
        });

        // The second session gets the same folder but no prepared wallet, so the choices below
        // come from what the first one saved.
        InGarage(WholeGame.Options with { DataFolder = data.Path }, app =>
        {
            Assert.Equal((SALOON, PAINT, "desert_o1"), (LiveCarId, LobbyController.ShowingColor, GameConfig.Mission));
            Assert.Equal(("Red Canyon", "Brisk", "19"), (app.TextOf("Lines/Location"), app.TextOf("Options/Difficulty"), app.TextOf("Tickets")));
            Assert.False(app.IsLocked(SALOON) || app.IsLocked("Colour 7"));
        });
    }

    /// <summary>
    /// Each case gives the item, whether a refusal is explained by a message, and the clicks that
    /// end in the purchase. A paint is refused without a message.
    /// </summary>
    [Theory]
    [InlineData(SALOON, true, SALOON, "Buy car")]
    [InlineData("color.gloss.3", false, "Colour 3", "Buy paint")]
    [InlineData("snow", true, "Route", "Cards/snow", "Unlock")]
    public void A_purchase_is_refused_one_coin_short_and_made_with_the_exact_price(string item, bool isExplained, params string[] clicks) =>
        InGarage(WithWallet(money: 0), app =>
        {
            // Locations carry their own price; cars and paints are priced by the shop.
            int price = LocationDescription.All.FirstOrDefault(location => location.ID == item)?.Price ?? Shop.PriceOf(item);
            WholeGame.Profile.AddCurrency(ProfileKeys.MONEY, 0, price - 1);
            // The whole profile is compared as text, so a refused purchase may not change anything
            // in it, not just the coins.
            string before = StoredJson.Write(WholeGame.Profile);
            app.ClickThrough(clicks);
            Assert.Equal(before, StoredJson.Write(WholeGame.Profile));
            Assert.Equal(isExplained, app.VisibleTexts().Contains("Not enough money"));

            // The first closes only the message, the second the window under it.
            app.Press(Key.Escape);
            // Only the location case has a window under its message; for a car or a paint the
            // expected value is false.
            Assert.Equal(clicks[0] == "Route", app.VisibleTexts().Contains("Locations"));
            app.Press(Key.Escape);

            // One more coin makes the exact price, and the same clicks must now succeed and leave
            // 0.
            WholeGame.Profile.AddCurrency(ProfileKeys.MONEY, 0, 1);
            app.ClickThrough(clicks);
            // Read from the stored preferences instead of the live profile, which proves that the
            // purchase was saved.
            var saved = Preferences.GetJson<ProfileDescription>("profile")!;
            Assert.Equal(0, saved.GetCurrency(ProfileKeys.MONEY));
            // A bought car is stored as a unit, a paint or location as an unlock, so both lists
            // are searched.
            Assert.Contains(item, saved.unlocks.Concat(saved.units.Select(unit => unit.resourceId)));
        });

    [Fact]
    public void A_car_that_is_not_owned_is_shown_with_its_figures_but_cannot_be_painted_or_driven() => InGarage(WithWallet(money: 0), app =>
    {
        // Start is clicked while a car that is not owned is on show. The car stays on show, the
        // owned one stays the driven one, and no ticket is spent.
        app.ClickThrough("Colour 5", SALOON, "Start");
        Assert.Equal((SALOON, HATCH, 20), (LiveCarId, Driven.resourceId, Tickets));
        Assert.DoesNotContain("Paint", app.VisibleTexts());
        Assert.Equal($"{Shop.PriceOf(SALOON)}", app.TextOf("Price row/Amount"));
        Assert.Single(SceneManager.FindAll<RunnerCarController>());
        Assert.All(SceneManager.FindAll<UICarStatItem>(), bar =>
            Assert.Equal(ObjectFactoryBase.GetFloat(SALOON, bar.Value!.DescriptionParam, -1), bar.slider.Value));

        // Returning to the owned car also drops Colour 5, which was tried on but not bought.
        app.ClickThrough(HATCH);
        Assert.Equal(FIRST_PAINT, LobbyController.ShowingColor);
    });

    [Fact]
    public void The_table_can_hide_a_car_withhold_it_from_sale_or_give_it_away() => InGarage(WithWallet(money: 100_000), app =>
    {
        const string HIDDEN = "car.norda.van", WITHHELD = "car.brawn.pickup";
        // State -1 hides a car, 0 shows it without selling it, and 1 with price 0 gives it away.
        foreach (var (id, state, price) in ((string, string, string)[])[(HIDDEN, "-1", "10"), (WITHHELD, "0", "10"), (SALOON, "1", "0")])
        {
            ProfileManager.instance!.SceneObject.Add(
                new DraftObjectFactory { idPreffix = id, defaultConfig = [new("state", state), new("price", price)] });
        }

        // A trip to a run and back builds the garage anew, so that its car list is made with the
        // added factories.
        app.EnterRun();
        app.Await(GameStateManager.instance!.LoadState(GameState.Menu));
        app.ArriveInGarage();
        Assert.DoesNotContain(SceneManager.FindAll<Button>(), button => button.Name == HIDDEN);

        app.ClickThrough(WITHHELD);
        Assert.DoesNotContain("Buy car", app.VisibleTexts());
        // The button is not on screen, so its handler is called directly: it has to refuse by
        // itself.
        Assert.Single(SceneManager.FindAll<LobbyController>()).BuyCarClick();
        Assert.Equal((WITHHELD, HATCH), (LiveCarId, Driven.resourceId));

        // No purchase is clicked for the free car: Start alone drives off in it, with the coins
        // untouched.
        app.ClickThrough(SALOON, "Start");
        app.ArriveInRun();
        Assert.Equal((SALOON, 100_000), (LiveCarId, Profile.GetCurrency(ProfileKeys.MONEY)));
    });

    /// <summary>
    /// The lower bound is raised by 0.01 so that a car's bar is never quite empty, while the
    /// maximum itself is allowed.
    /// </summary>
    [Fact]
    public void Every_car_lies_within_the_range_of_every_bar() => InGarage(WholeGame.Options, app =>
        Assert.All(ObjectFactoryBase.GetIdsByPreffix("car.").Where(id => id is { Length: > 0 }), id => Assert.All(CarStat.GetStats(), stat =>
            Assert.InRange(ObjectFactoryBase.GetFloat(id!, stat.DescriptionParam), stat.indicatorMinValue + 0.01f, stat.indicatorMaxValue))));

    [Fact]
    public void Without_a_ticket_the_start_is_refused_with_a_reason_until_one_has_refilled() => InGarage(WithWallet(money: 0, tickets: 0), app =>
    {
        const string REASON = LobbyController.NO_TICKETS;
        // 150 seconds fill half the refill bar, so a ticket takes about 300. The 152 added later
        // pass that mark, and the run then spends the new ticket, leaving 0.
        app.Host.Advance(150);
        app.Press(Key.Enter);
        Assert.Equal((GameState.Menu, 0), (GameStateManager.instance!.LoadedState, Tickets));
        Assert.Contains(REASON, app.VisibleTexts());
        Assert.Equal(0.5, app.Shown("Refill").Require<Slider>().Value, tolerance: 0.02);

        app.Host.Advance(152);
        app.Step(2);
        Assert.DoesNotContain(REASON, app.VisibleTexts());
        app.Press(Key.Enter);
        app.ArriveInRun();
        Assert.Equal(0, Tickets);
    });

    /// <summary>
    /// One count below the cap of 20 and one at it, because a returned ticket must also leave the
    /// refill clock stopped at the cap.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void A_run_whose_scene_fails_to_load_costs_no_ticket(int tickets)
    {
        var wallet = WithWallet(money: 0, tickets);
        var options = wallet with
        {
            Definition = () => wallet.Definition!() with
            {
                Scenes = [.. wallet.Definition!().Scenes.Select(scene => scene.Name == Game.Scenes.GameScene.NAME ? scene with { Build = Fail } : scene)],
            },
        };

        InGarage(options, app =>
        {
            app.Press(Key.Enter);
            app.StepUntil(() => !GameStateManager.instance!.IsSwitching);
            // The extra second gives a late second refund or a duplicate lobby time to show up.
            app.StepSeconds(1);
            Assert.Contains(app.TakeErrors(), error => error.Contains("No game scene"));
            Assert.Single(SceneManager.FindAll<LobbyController>());
            Assert.Equal(tickets, Tickets);
            Assert.True(tickets < 20 || ZunProfileManager.instance!.LastTicketTime == 0, "At the cap the ticket clock stands still.");
        });

        static void Fail() => throw new InvalidOperationException("No game scene");
    }

    [Fact]
    public void The_difficulty_wraps_round_and_leaves_the_carried_distance_alone() => InGarage(WholeGame.Options, app =>
    {
        WholeGame.Profile.SetMeta(ProfileKeys.BASE_DISTANCE, 1234f);
        app.ClickThrough("Route");
        // The clicks start from row 0, so the expected rows run from 1 to the last and then back
        // to 0: with three levels, 1, 2, 0.
        foreach (int row in Enumerable.Range(1, GameConfig.Difficulties.Count - 1).Append(0))
        {
            app.Click("Difficulty button");
            Assert.Equal(GameConfig.Difficulties[row].name, app.TextOf("Difficulty button/Name"));
            Assert.Equal(1234, WholeGame.Profile.GetMetaFloat(ProfileKeys.BASE_DISTANCE));
        }
    });

    /// <summary>
    /// An IdTransform for the catalog that points car scene objects at an id that does not exist.
    /// Other assets, including a car's other types, keep their ids and still load.
    /// </summary>
    private static string WithoutCars(CatalogLocation location) =>
        location.PrimaryKey.StartsWith("car.", StringComparison.Ordinal) && location.TypeName == nameof(SceneObject)
            ? "Missing/" + location.Id
            : location.Id;

    /// <summary>START looks unavailable without a ticket, as Restart does on the end panel, and a click on it still says why.</summary>
    [Fact]
    public void Without_a_ticket_START_is_shown_unavailable_until_one_comes_back() => InGarage(WithWallet(money: 0, tickets: 0), app =>
    {
        var start = app.Shown("Start").Require<Button>();
        Assert.False(start.interactable);
        Assert.Contains(LobbyController.NO_TICKETS, app.VisibleTexts());

        app.ClickThrough("Start");
        Assert.True(DialogController.IsAnyShow());
        // The reason appears twice: once in the standing line on the screen, once in the dialog
        // opened by the click.
        Assert.Equal(2, app.VisibleTexts().Count(text => text == LobbyController.NO_TICKETS));
        app.ClickText("OK");
        app.StepSeconds(1);
        Assert.Equal((GameState.Menu, 0), (GameStateManager.instance!.LoadedState, Tickets));

        ZunProfileManager.instance!.GiveBackTicket();
        app.Step();
        Assert.True(start.interactable);
        app.ClickThrough("Start");
        app.ArriveInRun();
        Assert.Equal(0, Tickets);
        Assert.False(DialogController.IsAnyShow());
    });

    [Fact]
    public void With_no_car_that_loads_the_garage_says_why_and_starts_nothing()
    {
        // The transform is in place before the game starts, so not even the first car on show can
        // load.
        HeadlessApp.Run(Options with { BeforeStart = _ => Catalog.IdTransform = WithoutCars }, app =>
        {
            app.ArriveInGarage();

            // A run that starts and then sends the player back ends in the same state, so every moment is watched.
            var lapses = new List<string>();
            // Subscribed only after arrival, so the switch that led into the garage is not counted
            // as a lapse.
            GameStateManager.OnBeginSwitch += () => lapses.Add("a switch to " + GameStateManager.instance!.LoadedState);
            ProfileManager.ProfileChanged += () => lapses.AddRange(Tickets == 20 ? [] : [$"{Tickets} tickets"]);
            bool IsInGarage()
            {
                if (GameStateManager.instance!.LoadedState != GameState.Menu || RunnerGameplay.instance is not null)
                    lapses.Add("a run in frame " + Time.FrameCount);
                // It returns true even after a lapse, so it can stand in a wait condition; the
                // result is judged by the list. It comes first in the conditions below so that it
                // runs at each check.
                return true;
            }

            app.ClickThrough("Start");
            app.StepUntil(() => IsInGarage() && app.VisibleTexts().Contains(LobbyController.NO_CAR));
            // Sixty more frames are watched after the message, in case a run starts late.
            for (int frame = 0; frame < 60 && IsInGarage(); frame++)
                app.Step();

            Assert.Empty(lapses);
            Assert.Equal(20, Tickets);
        });
    }

    /// <summary>
    /// The car on show loaded, but its files went before the run could load it, or reading them threw: the run gives up, not the
    /// ticket, and nothing is left waiting for it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_that_fails_the_run_sends_the_player_back_with_the_ticket(bool throws) => HeadlessApp.Run(Options, app =>
    {
        app.ArriveInGarage();
        bool hasThrown = false;
        // Set after arrival, so the car on show has already loaded and only the loading for the
        // run meets the failure.
        Catalog.IdTransform = throws ? ThrowingOnce : WithoutCars;
        app.ClickThrough("Start");
        app.StepUntil(() => app.VisibleTexts().Contains(LobbyController.NO_CAR));
        var states = GameStateManager.instance!;
        Assert.Equal((GameState.Menu, false, 20), (states.LoadedState, states.IsSwitching, Tickets));
        Assert.Null(RunnerGameplay.instance);
        Assert.Equal(throws, app.TakeErrors().Exists(error => error.StartsWith("IOException", StringComparison.Ordinal)));

        string ThrowingOnce(CatalogLocation location)
        {
            // Only the first car load throws. Later ones get their true id, so the garage can show
            // its car again on the way back.
            if (hasThrown || WithoutCars(location) == location.Id)
                return location.Id;

            hasThrown = true;
            throw new IOException("The disk went away");
        }
    });
}

using Laneweaver.Engine.UI;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Garage.Cars;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.Game.Run;
using Laneweaver.GameService.Stats;

namespace Laneweaver.Game.Garage;

/// <summary>The garage: which car and colour are on show, buying them, and starting a run.</summary>
public sealed partial class LobbyController : Component
{
    public Button startButton = null!;

    /// <summary>For reference, as is <see cref="carWindow"/>; both look after themselves.</summary>
    public SceneObject? locationWindow;
    public SceneObject? carWindow;
    public SceneObject lockIndicator = null!;

    /// <summary>Is kept at the live model.</summary>
    public Transform? cameraRoot;
    public UIStatsList? bestResults;
    public Button unlockCarButton = null!;
    public SceneObject unlockCarPanel = null!;
    public Button unlockColorButton = null!;

    /// <summary>Shown while START waits for the car's files; the bar follows their download.</summary>
    public SceneObject? startWaitNotice;
    public Slider? startWaitProgress;

    /// <summary>Said when START is clicked with no ticket left, as the notice over it says.</summary>
    public const string NO_TICKETS = "No tickets left. They refill over time";

    /// <summary>Said in the garage when START finds that no car at all can be loaded.</summary>
    public const string NO_CAR = "No car could be loaded: their files are missing or damaged. No ticket was spent.";

    /// <summary>Set anew by every visit to the garage.</summary>
    public static string ShowingCar { get; set; } = null!;

    /// <summary>May be a colour that is only being tried on. It outlives the visit.</summary>
    public static string? ShowingColor { get; set; }

    private bool isShowingCarOwned;

    private static ProfileManager Profiles => ProfileManager.instance!;

    private static ProfileDescription Profile => Profiles.Profile;

    private static UnitDescription? ShowingUnit => Profiles.FindUnit(ShowingCar);

    private static bool IsShowingCarOnSale => ObjectFactoryBase.GetInt(ShowingCar, "state") > 0;

    private static bool HasTicket => Profile.GetCurrency(ProfileKeys.TICKETS) > 0;

    public static void ShowColor(string? key) => ShowingColor = key;

    public static bool HasColor(string? key) => !string.IsNullOrEmpty(key) && (Profile.unlocks.Contains(key) || Shop.PriceOf(key) == 0);

    public void OnCarSelect()
    {
        ShowingColor = Profiles.GetUnitInSquad(0)?.GetProp(ProfileKeys.COLOR) ?? ShowingColor;
        bool isOwned = Profiles.IsUnitAvailable(ShowingCar);
        lockIndicator.SetActive(!isOwned);
        UpdateCarView();

        unlockCarPanel.SetActive(!isOwned);
        isShowingCarOwned = isOwned;
        ShowWhetherStartable();
        unlockCarButton.SceneObject.SetActive(IsShowingCarOnSale);
        if (!isOwned)
            unlockCarPanel.Get<PriceTag>()?.Show(Shop.PriceOf(ShowingCar));
        UpdateUnlockColor();
    }

    /// <summary>Keeps the shown colour if the player has it, and offers it otherwise.</summary>
    public void UpdateUnlockColor()
    {
        bool isUsable = HasColor(ShowingColor);
        var unit = Profiles.GetUnitInSquad(0);
        if (unit is not null && isUsable)
        {
            unit.SetProp(ProfileKeys.COLOR, ShowingColor);
            Profiles.SaveProfile();
        }

        unlockColorButton.SceneObject.SetActive(unit is not null && !isUsable);
        if (!isUsable && ShowingColor is not null)
            unlockColorButton.Get<PriceTag>()?.Show(Shop.PriceOf(ShowingColor));
    }

    public void BuyCarClick()
    {
        int price = Shop.PriceOf(ShowingCar);
        if (ShowingUnit is not null || !IsShowingCarOnSale || price < 1)
            return;

        if (!Shop.CanAfford(price))
        {
            DialogController.ShowById("Error", Shop.NOT_ENOUGH_MONEY, null, DialogController.MESSAGE_BOX_ID, DialogButton.OK);
            return;
        }

        Shop.Buy(ShowingCar, price, profile =>
        {
            var unit = new UnitDescription { id = ++profile.unitIndex, resourceId = ShowingCar };
            profile.units.Add(unit);
            profile.squad = [unit.id];
        });
        OnCarSelect();
        ProfileManager.InformChanged();
    }

    public void BuyColorClick()
    {
        if (ShowingColor is not { } key || Profile.unlocks.Contains(key))
            return;

        int price = Shop.PriceOf(key);
        bool canBuy = price > 0 && Shop.CanAfford(price);
        if (canBuy)
            Shop.Buy(key, price, profile => profile.unlocks.Add(key));

        // Before the announcement, so that the car's card finds the new colour on its unit.
        UpdateUnlockColor();
        if (canBuy)
            ProfileManager.InformChanged();
    }

    public void StartGame()
    {
        if (!HasTicket || isCheckingCar)
            return;

        if (lastCar.Exists())
            StartRun();
        else
            StartOnceACarLoads().Forget();
    }

    /// <summary>Shows START unavailable while the car must still be bought or no ticket is left, as the end panel shows Restart.</summary>
    private void ShowWhetherStartable() => startButton.interactable = isShowingCarOwned && HasTicket;

    /// <summary>A car that must still be bought shows its lock and price beside the button; a missing ticket is said on the click.</summary>
    private void SayWhyNotStartable()
    {
        if (!HasTicket)
            DialogController.ShowById(null, NO_TICKETS, null, DialogController.MESSAGE_BOX_ID, DialogButton.OK);
    }

    private void StartRun()
    {
        if (LocationDescription.Chosen is { } location)
            GameConfig.Lanes = location.Lanes;
        SwitchToRun(SpentTicket.Take()).Forget();
    }

    public void GameConfig_OnCarChanged(string carId)
    {
        ShowingCar = carId;
        OnCarSelect();
    }

    public void GameConfig_OnLocationChanged()
    {
        bestResults?.Mission = GameConfig.Mission;
        bestResults?.UpdateList();
    }

    /// <summary>
    /// A game scene that fails to build leaves the garage standing, and a run that finds no car to drive sends the player back
    /// to it: a run the player never had costs no ticket. Nor does one that the player quits before its car is on the road.
    /// </summary>
    private static async Task SwitchToRun(SpentTicket ticket)
    {
        Application.Quitting += ticket.GiveBack;
        try
        {
            var states = GameStateManager.instance!;
            await states.LoadState(GameState.Game);
            if (RunnerGameplay.instance is { } run)
            {
                if (await run.HasCar)
                {
                    ticket.Keep();
                    return;
                }

                ticket.GiveBack();

                // A run that is gone was taken away by another switch, or by quitting, which decides where the player goes.
                if (!run.Exists())
                    return;

                isBackForWantOfACar = true;
                await states.LoadState(GameState.Menu);
                return;
            }

            ticket.GiveBack();
        }
        finally
        {
            Application.Quitting -= ticket.GiveBack;
        }
    }

    protected override void OnCreate()
    {
        startButton.Clicked += StartGame;
        startButton.SceneObject.GetOrAdd<RefusedClick>().Refused += SayWhyNotStartable;
        ShowingCar = Profiles.GetUnitInSquad(0)?.resourceId ?? ObjectFactoryBase.GetIdsByPreffix("car.").FirstOrDefault() ?? "";
        OnCarSelect();

        CarsWindow.OnSelect += GameConfig_OnCarChanged;
        CarsWindow.OnCarUpdate += SetBodyColor;
        GameConfig.OnLocationChanged += GameConfig_OnLocationChanged;
        bestResults?.Mission = GameConfig.Mission;
        unlockCarButton.Clicked += BuyCarClick;
        unlockColorButton.Clicked += BuyColorClick;
    }

    protected override void OnFirstFrame()
    {
        if (isBackForWantOfACar)
        {
            isBackForWantOfACar = false;
            SayThereIsNoCar();
        }
    }

    /// <summary>Follows the tickets as the end panel does, whatever gives or takes one: a refill, a run that gives one back.</summary>
    protected override void OnFrame() => ShowWhetherStartable();

    protected override void OnDestroy()
    {
        CarsWindow.OnSelect -= GameConfig_OnCarChanged;
        CarsWindow.OnCarUpdate -= SetBodyColor;
        GameConfig.OnLocationChanged -= GameConfig_OnLocationChanged;
    }
}

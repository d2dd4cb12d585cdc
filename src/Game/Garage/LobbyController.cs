using Laneweaver.Engine.UI;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Garage.Cars;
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

    /// <summary>Said in the garage when START finds that no car at all can be loaded.</summary>
    public const string NO_CAR = "No car could be loaded: their files are missing or damaged. No ticket was spent.";

    /// <summary>Set anew by every visit to the garage.</summary>
    public static string ShowingCar { get; set; } = null!;

    /// <summary>May be a colour that is only being tried on. It outlives the visit.</summary>
    public static string? ShowingColor { get; set; }

    private static ProfileManager Profiles => ProfileManager.instance!;

    private static ProfileDescription Profile => Profiles.Profile;

    private static UnitDescription? ShowingUnit => Profiles.FindUnit(ShowingCar);

    private static bool IsShowingCarOnSale => ObjectFactoryBase.GetInt(ShowingCar, "state") > 0;

    public static void ShowColor(string? key) => ShowingColor = key;

    public static bool HasColor(string? key) => !string.IsNullOrEmpty(key) && (Profile.unlocks.Contains(key) || Shop.PriceOf(key) == 0);

    public void OnCarSelect()
    {
        ShowingColor = Profiles.GetUnitInSquad(0)?.GetProp(ProfileKeys.COLOR) ?? ShowingColor;
        bool isOwned = Profiles.IsUnitAvailable(ShowingCar);
        lockIndicator.SetActive(!isOwned);
        UpdateCarView();

        unlockCarPanel.SetActive(!isOwned);
        startButton.interactable = isOwned;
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
        if (Profile.GetCurrency(ProfileKeys.TICKETS) <= 0 || isCheckingCar)
            return;

        if (lastCar.Exists())
            StartRun();
        else
            StartOnceACarLoads().Forget();
    }

    private void StartRun()
    {
        if (LocationDescription.Chosen is { } location)
            GameConfig.Lanes = location.Lanes;
        Profile.AddCurrency(ProfileKeys.TICKETS, ProfileKeys.PLAYER, -1);
        SwitchToRun().Forget();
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
    /// to it: a run the player never had costs no ticket.
    /// </summary>
    private static async Task SwitchToRun()
    {
        var states = GameStateManager.instance!;
        await states.LoadState(GameState.Game);
        if (RunnerGameplay.instance is { } run)
        {
            if (await run.HasCar)
                return;

            isBackForWantOfACar = true;
            ZunProfileManager.instance.Live()?.GiveBackTicket();
            await states.LoadState(GameState.Menu);
            return;
        }

        ZunProfileManager.instance.Live()?.GiveBackTicket();
    }

    protected override void OnCreate()
    {
        startButton.Clicked += StartGame;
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

    protected override void OnDestroy()
    {
        CarsWindow.OnSelect -= GameConfig_OnCarChanged;
        CarsWindow.OnCarUpdate -= SetBodyColor;
        GameConfig.OnLocationChanged -= GameConfig_OnLocationChanged;
    }
}

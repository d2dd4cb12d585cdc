using Laneweaver.Framework.Dialogs;
using Laneweaver.Game.Content;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Appearance;
using Laneweaver.Game.Vehicles.Effects;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Garage;

// The car that cruises behind the menus.
public sealed partial class LobbyController
{
    private const float CRUISE_METRES_PER_SECOND = 10;

    private SceneObject? lastCar;
    private int carViewRequest;
    private bool isCheckingCar;

    /// <summary>Set by a run that found no car to drive, for the garage that it sends the player back to.</summary>
    private static bool isBackForWantOfACar;

    public void UpdateCarView()
    {
        lastCar.Live()?.Destroy();
        lastCar = null;
        LoadCarView(ShowingCar, ++carViewRequest).Forget();
    }

    /// <summary>A car that must still be bought keeps the paint of its template.</summary>
    public void SetBodyColor()
    {
        if (!lastCar.Exists())
            return;

        if (ShowingUnit is { } unit)
            lastCar.Get<CarAccessories>()?.ReadProfile(ShowingColor ?? unit.GetProp(ProfileKeys.COLOR), ColorPalette.CarColors);

        UpdateUnlockColor();
    }

    protected override void OnFrameEnd()
    {
        if (RunnerCarController.Instance is { } car)
            cameraRoot?.Position = car.Transform.Position;
    }

    /// <summary>
    /// Without the car on show the run might find none to drive, and would be an empty road that nothing ends: so the start
    /// waits for the same loads that the run makes, and says so while it does.
    /// </summary>
    private async Task StartOnceACarLoads()
    {
        string carId = Profiles.GetUnitInSquad(0)?.resourceId ?? CarsTable.Instance?.FirstKey() ?? "";
        SceneObject? template;
        ShowWaitingForCar(true);
        try
        {
            template = await KellixUtil.LoadAsync<SceneObject>(carId, ShowCarProgress)
                ?? (await RunnerGameplay.LoadFallbackCar(carId)).Template;
        }
        finally
        {
            ShowWaitingForCar(false);
        }

        if (IsDestroyed)
            return;

        if (template is null)
        {
            SayThereIsNoCar();
            return;
        }

        Catalog.Release(template);
        StartRun();
    }

    private void ShowWaitingForCar(bool isWaiting)
    {
        isCheckingCar = isWaiting;
        if (IsDestroyed)
            return;

        startWaitNotice?.SetActive(isWaiting);
        ShowCarProgress(0);
    }

    private void ShowCarProgress(float progress)
    {
        if (!IsDestroyed)
            startWaitProgress?.Value = progress;
    }

    private static void SayThereIsNoCar() =>
        DialogController.ShowById("Error", NO_CAR, null, DialogController.MESSAGE_BOX_ID, DialogButton.OK);

    private async Task LoadCarView(string carId, int request)
    {
        var template = await KellixUtil.LoadAsync<SceneObject>(carId);
        if (request != carViewRequest || IsDestroyed)
            return;

        if (template is not null)
            lastCar = PutOnShow(template, carId);
        SetBodyColor();
    }

    private SceneObject PutOnShow(SceneObject template, string carId)
    {
        var car = CarCommon.SmartInstantiate(template, copy =>
        {
            copy.Get<RunnerCarDescription>()?.SetCarId(carId);

            // It takes over where the last one was, so that the landscape does not jump.
            copy.Transform.Position = cameraRoot?.Position ?? copy.Transform.Position;
        });
        car.Get<RunnerCarDescription>()?.SetMaxSpeed(CRUISE_METRES_PER_SECOND);
        car.Get<ArcadeCarAudio>()?.VolumeMult = 0;
        return car;
    }
}

using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Content;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Appearance;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Run;

// Loading the chosen car behind the overlay.
public sealed partial class RunnerGameplay
{
    private const float DOWNLOAD_SHARE_OF_PROGRESS = 0.9f;

    private bool isOnScreen;

    /// <summary>The car table's first car, or else the first of the catalog's that loads; no template when none does.</summary>
    public static async Task<(string CarId, SceneObject? Template)> LoadFallbackCar(string failedKey)
    {
        foreach (string key in CarsTable.CatalogKeys().Prepend(CarsTable.Instance?.FirstKey() ?? "").Except([failedKey, ""]).ToList())
        {
            if (await KellixUtil.IsAvailableAsync(key, typeof(SceneObject)) && await KellixUtil.LoadAsync<SceneObject>(key) is { } template)
            {
                Log.Warning($"[RunnerGameplay] Car '{failedKey}' is not available, using '{key}'.");
                return (key, template);
            }
        }

        return (failedKey, null);
    }

    private static async Task<(string CarId, SceneObject? Template)> LoadChosenCar(DefaultSplashActivator overlay)
    {
        string carId = ProfileManager.instance.Live()?.GetUnitInSquad(0)?.resourceId ?? CarsTable.Instance?.FirstKey() ?? "";
        var template = await KellixUtil.LoadAsync<SceneObject>(carId, progress => overlay.Progress = progress * DOWNLOAD_SHARE_OF_PROGRESS);
        return template is null ? await LoadFallbackCar(carId) : (carId, template);
    }

    private static void SpawnCar(string carId, SceneObject template) => CarCommon.SmartInstantiate(template, car =>
    {
        if (ProfileManager.instance.Live()?.FindUnit(carId)?.GetProp(ProfileKeys.COLOR) is { } colorKey)
            car.Get<CarAccessories>()?.ReadProfile(colorKey, ColorPalette.CarColors);
        car.Require<RunnerCarDescription>().CarId = carId;
    });

    /// <summary>
    /// Whoever started the run awaits <see cref="HasCar"/>, so it is answered on every way out of here, a throw included: a run
    /// that never got its car must not leave an empty road and a spent ticket behind.
    /// </summary>
    private async Task StartRace()
    {
        bool isReady = false;
        try
        {
            isReady = await PlaceChosenCar();
        }
        finally
        {
            hasCar.TrySetResult(isReady);
        }

        if (!isReady)
            return;

        await WhileOverlayIsUp();
        isOnScreen = true;
        raceStartSend?.Trigger(null);
        startAt = Time.Now;
    }

    /// <summary>
    /// The car can be ready while the road and the scenery still load behind the overlay. A run that the player cannot see must
    /// not drive, meet traffic or end: its time stands still until the overlay lifts, and its clock starts then.
    /// </summary>
    private static async Task WhileOverlayIsUp()
    {
        // Before the car's first frame, which would otherwise move it.
        if (SplashManager.instance.Live() is { IsLocked: true })
            Time.Scale = 0;
        while (SplashManager.instance.Live() is { IsLocked: true })
            await Wait.NextFrame();
    }

    /// <summary>Whether the run is still waiting for its world, in which case it counts nothing.</summary>
    private bool HoldsStillBehindOverlay()
    {
        if (!isOnScreen)
            Time.Scale = 0;
        return !isOnScreen;
    }

    /// <summary>Whether the car is on the road.</summary>
    private async Task<bool> PlaceChosenCar()
    {
        var overlay = new DefaultSplashActivator();
        using (overlay.Hold())
        {
            var (carId, template) = await LoadChosenCar(overlay);
            (overlay.IsDone, overlay.Progress) = (true, 1);
            if (!this.Exists())
                return false;

            if (template is null)
            {
                // An empty road that nothing ends is no run: whoever started it takes the player back.
                Log.Error("[RunnerGameplay] No car could be loaded.");
                return false;
            }

            SpawnCar(carId, template);
            return true;
        }
    }
}

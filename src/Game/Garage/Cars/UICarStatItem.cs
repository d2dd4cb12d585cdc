/*
 * Shows one stat of one car as a slider, with its title and icon. A click on a car and a change of
 * language both end in UpdateView, which works out everything again from the stat and the
 * remembered car.
 */
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Lists;
using Laneweaver.Framework.Profile;

namespace Laneweaver.Game.Garage.Cars;

/// <summary>One bar, for the car last clicked in the list or else the one that the player drives.</summary>
public sealed class UICarStatItem : UICustomListItem<CarStat>
{
    public Text title = null!;
    public Slider slider = null!;
    public Image? icon;

    /// <summary>
    /// Null until a car is clicked; until then the squad's first unit decides.
    /// </summary>
    private string? lastCar;

    public override void UpdateView()
    {
        base.UpdateView();
        // Either event can arrive while the item has no stat.
        if (Value is not { } stat)
            return;

        title.Value = Locales.Translate(stat.title);
        icon?.sprite = stat.statIcon;
        (slider.minValue, slider.maxValue) = (stat.indicatorMinValue, stat.indicatorMaxValue);
        string? carId = string.IsNullOrEmpty(lastCar) ? ProfileManager.instance!.GetUnitInSquad(0)?.resourceId : lastCar;
        // With no car at all, the bar keeps its value.
        if (!string.IsNullOrEmpty(carId))
            slider.Value = ObjectFactoryBase.GetFloat(carId, stat.DescriptionParam);
    }

    protected override void OnCreate()
    {
        CarsWindow.OnSelect += ShowCar;
        Locales.SelectedChanged += UpdateView;
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep calling a destroyed item.
        CarsWindow.OnSelect -= ShowCar;
        Locales.SelectedChanged -= UpdateView;
    }

    private void ShowCar(string carId)
    {
        lastCar = carId;
        UpdateView();
    }
}

using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Garage.Cars;
using Laneweaver.Game.Run;
using Laneweaver.GameService.Stats;

namespace Laneweaver.Game.Garage;

/// <summary>A best result, with the logo of the car that drove it.</summary>
public sealed class UITrafficStatsListItem : UIStatsListItem
{
    public Image carLogo = null!;
    public Sprite? defaultLogo;

    public override void UpdateView()
    {
        base.UpdateView();
        string? carId = Value?.data?.GetValueOrDefault(ProfileKeys.RESULT_CAR)?.ToString();
        carLogo.sprite = (carId is null ? null : SpriteFactory.instance?.Get(carId)) ?? defaultLogo;
    }
}

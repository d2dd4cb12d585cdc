/*
 * Supplies the list with the visible stats, in their sorted order.
 */
using Laneweaver.Framework.Lists;

namespace Laneweaver.Game.Garage.Cars;

public sealed class UICarStats : UICustomList<CarStat>
{
    protected override IEnumerable<CarStat> GetList() => CarStat.GetStats().Where(stat => stat.visible);
}

using Laneweaver.Game.Road;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Garage.Showroom;

/// <summary>Holds the car on show in a lane; on a road with an even number of them the middle is a painted line.</summary>
public sealed class LaneKeeper : Component
{
    protected override void OnFrame()
    {
        if (RunnerCarController.Instance?.Transform is { } car)
            car.Position = car.Position with { X = RoadLayout.Lanes % 2 == 0 ? RoadDescription.STANDARD_LANE_WIDTH / 2 : 0 };
    }
}

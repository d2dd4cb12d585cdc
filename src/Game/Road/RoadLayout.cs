using Laneweaver.Game.Run;

namespace Laneweaver.Game.Road;

/// <summary>
/// The measures of the road on show. The garage has no <see cref="RoadDescription"/>, and stores a location's lane count only
/// when a run starts, so there the chosen location answers.
/// </summary>
public static class RoadLayout
{
    public static LocationDescription? Location => LocationDescription.All.Find(static location => location.ID == GameConfig.Location);

    public static int Lanes => RoadDescription.instance.Exists() ? GameConfig.Lanes : Location?.Lanes ?? GameConfig.Lanes;

    public static float LaneWidth => RoadDescription.instance.Live()?.LaneWidth ?? RoadDescription.STANDARD_LANE_WIDTH;

    /// <summary>Metres from the middle of the road to either edge.</summary>
    public static float HalfWidth => LaneWidth * Lanes / 2;
}

using Laneweaver.Game.Run;

namespace Laneweaver.Game.Road;

/// <summary>
/// The measures of the road on show. The garage has no <see cref="RoadDescription"/>, and stores a location's lane count only
/// when a run starts, so there the chosen location answers.
/// </summary>
public static class RoadLayout
{
    public static int Lanes =>
        RoadDescription.instance.Exists() ? GameConfig.Lanes : LocationDescription.Chosen?.Lanes ?? GameConfig.Lanes;

    public static float LaneWidth => RoadDescription.instance.Live()?.LaneWidth ?? RoadDescription.STANDARD_LANE_WIDTH;

    /// <summary>Metres from the middle of the road to either edge.</summary>
    public static float HalfWidth => LaneWidth * Lanes / 2;
}

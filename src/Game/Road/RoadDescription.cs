using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Road;

/// <summary>The run's lanes, numbered from 0 at the left edge. The road is centred on x = 0 and runs along +z.</summary>
public sealed class RoadDescription : Component
{
    /// <summary>Metres, before the car's own factor.</summary>
    public const float STANDARD_LANE_WIDTH = 3.5f;

    public float laneWidth;

    private int lanes;
    private float width;
    private float trafficMult = 1;
    private bool hasReverse;

    /// <summary>Never cleared, so test it with <c>Exists()</c>.</summary>
    public static RoadDescription? instance { get; private set; }

    public int Lanes => lanes;

    public float LaneWidth => laneWidth;

    public float TrafficMult => trafficMult;

    /// <summary>Whether the lanes of the left half run the other way.</summary>
    public bool HasOncomingLane => hasReverse;

    public void PlaceOnLane(SceneObject target, int lane, float dist)
    {
        target.Transform.Position = new Vector3(width * lane / (lanes - 1) - width / 2, 0, dist);
        if (hasReverse && lane < lanes / 2)
            target.Transform.Rotation = Quaternion.Euler(0, 180, 0);
    }

    public void PlaceOnRandomLane(SceneObject target, float dist) => PlaceOnLane(target, Rng.Range(0, lanes), dist);

    /// <summary>The nearest lane; beyond the edges the numbers go on, below 0 and above the last.</summary>
    public int GetLane(Vector3 position) => MathUtil.RoundToInt((position.X + width / 2) * (lanes - 1) / width);

    protected override void OnCreate()
    {
        instance = this;
        hasReverse = GameConfig.HasOncomingLane;
        if (ProfileManager.instance.Live()?.GetUnitInSquad(0)?.resourceId is { } carId)
        {
            laneWidth *= ObjectFactoryBase.GetFloat(carId, "lane_mult", 1);
            trafficMult *= ObjectFactoryBase.GetFloat(carId, "traffic_mult", 1);
        }

        if (GameConfig.Lanes > 0)
            lanes = GameConfig.Lanes;
        width = laneWidth * (lanes - 1);
    }
}

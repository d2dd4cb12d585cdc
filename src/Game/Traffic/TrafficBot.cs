using Laneweaver.Framework.Debugging;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Traffic;

/// <summary>A traffic car: it keeps its lane and its own cruising speed, and slows behind anything slower.</summary>
[Registered]
public class TrafficBot : TrafficBotCommon
{
    private const float FOLLOWING_GAP_METRES = 5;
    private const float BRAKING_GAP_METRES = 2;
    private const float MATCHING_SHARE_PER_METRE = 0.01f;
    private const float BRAKING_FACTOR_PER_FRAME = 0.75f;
    private const float BRAKE_LIGHT_THRESHOLD_MPS = 0.001f;

    /// <summary>The cruising speed in metres per second, before the difficulty table scales it.</summary>
    public float speed = 20;

    /// <summary>The share by which one spawn's cruising speed may differ either way.</summary>
    public float speedDelta = 0.1f;

    /// <summary>A debugging marker that points at whatever holds this car back.</summary>
    public SceneObject? trimSpeedIndicator;

    public bool debugSpeed;
    public List<SceneObject> brakeIndicators = [];

    /// <summary>How far off the lane's centre a spawn may drive, in metres.</summary>
    public float side = 0.4f;

    private float currentSpeed;
    private float baseX;

    /// <summary>Whether this spawn has already counted as a close call.</summary>
    public bool NearMissed { get; set; }

    public bool FullySpawned { get; private set; }

    public float TargetSpeed => currentSpeed * (RunnerGameplay.instance?.CurrentMaxSpeedMult ?? 1);

    public void OnSpawn()
    {
        baseX = Transform.Position.X;
        Transform.Position = Transform.Position with { X = baseX - Rng.Range(-side, side) };
        FullySpawned = true;

        // The trailer was coupled before the truck was placed. Catching up a frame later would sweep it through the player's car.
        foreach (var vehicle in Bots)
        {
            if (vehicle.Head == this)
                vehicle.UpdateByHead();
        }
    }

    public override void Despawn()
    {
        NearMissed = FullySpawned = false;
        base.Despawn();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        currentSpeed = Rng.Range(speed * (1 - speedDelta), speed * (1 + speedDelta));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Alive || RoadDescription.instance.Live() is not { } road)
            return;

        var (allowedSpeed, leader) = FindAllowedSpeed(road);
        ShowDebugAids(allowedSpeed, leader);
        foreach (var light in brakeIndicators)
            light.SetActive(allowedSpeed + BRAKE_LIGHT_THRESHOLD_MPS < lastSpeed);

        lastSpeed = allowedSpeed;
        Transform.Position += Transform.Forward * allowedSpeed * Time.Delta;
    }

    private (float Speed, TrafficBotCommon? Leader) FindAllowedSpeed(RoadDescription road)
    {
        (float Speed, TrafficBotCommon? Leader) slowest = (TargetSpeed, null);
        Vector3 position = Transform.Position;
        float heading = Transform.Forward.Z;
        foreach (var other in Bots)
        {
            Vector3 otherPosition = other.Transform.Position;
            float lead = (otherPosition.Z - position.Z) * heading;
            float gap = lead + other.forwardLimits.X - forwardLimits.Y;
            bool isCloseAhead = lead > 0 && gap < FOLLOWING_GAP_METRES && other.Head != this;
            if (isCloseAhead && road.GetLane(otherPosition) == road.GetLane(position) && SpeedBehind(other, gap) < slowest.Speed)
                slowest = (SpeedBehind(other, gap), other);
        }

        return slowest;
    }

    private float SpeedBehind(TrafficBotCommon leader, float gap) => gap > BRAKING_GAP_METRES
        ? MathUtil.Lerp(LastSpeed, leader.LastSpeed, (gap - BRAKING_GAP_METRES) * MATCHING_SHARE_PER_METRE)
        : LastSpeed * BRAKING_FACTOR_PER_FRAME;

    private void ShowDebugAids(float allowedSpeed, TrafficBotCommon? leader)
    {
        if (debugSpeed)
            DBG.Value(Name + ".speedTrim", allowedSpeed);

        trimSpeedIndicator?.SetActive(leader is not null);
        if (leader is not null)
            trimSpeedIndicator?.Transform.LookAt(leader.Transform.Position);
    }
}

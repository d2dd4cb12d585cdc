using Laneweaver.Engine.Physics;
using Laneweaver.Framework.Factories;

namespace Laneweaver.Game.Vehicles;

/// <summary>A car's driving values. With a car id they come from the car table, and the car gets its close-call box.</summary>
[Registered]
public sealed class RunnerCarDescription : Component
{
    private const float DEFAULT_BONUS_AREA = 0.6f;
    private const float DEFAULT_WIDTH = 1.8f;
    private const float DEFAULT_LENGTH = 4.2f;

    public float acceleration = 10;
    public float braking = 20;
    public float speedBase = 45;
    public float steering = 9;
    public float energyMax = 30;
    public float energyRestore = 1;
    public float scoreMult = 1;

    /// <summary>Metres per second squared.</summary>
    public float Acceleration => acceleration;

    /// <summary>Metres per second squared.</summary>
    public float Braking => braking;

    /// <summary>Metres per second, before the difficulty table scales it.</summary>
    public float SpeedBase => speedBase;

    /// <summary>Sideways metres per second at full lock.</summary>
    public float Steering => steering;

    public float EnergyMax => energyMax;

    public float EnergyRestoreSpeed => energyRestore;

    public float ScoreMult => scoreMult;

    /// <summary>The key in the car table and the catalog. It must be set before the car is created.</summary>
    public string? CarId { get; set; }

    public void SetCarId(string carKey) => CarId = carKey;

    public void SetMaxSpeed(float speed) => speedBase = speed;

    public int GetInt(string key, int def)
    {
        if (!string.IsNullOrEmpty(CarId))
            return ObjectFactoryBase.GetInt(CarId, key, def);

        Log.Error("CarID not set for prefab", this);
        return def;
    }

    public float GetFloat(string key, float def) => string.IsNullOrEmpty(CarId) ? def : ObjectFactoryBase.GetFloat(CarId, key, def);

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(CarId))
            return;

        acceleration = GetFloat("acceleration", acceleration);
        speedBase = GetFloat("speed_base", speedBase);
        steering = GetFloat("steering", steering);
        energyMax = GetFloat("energy_max", energyMax);
        energyRestore = GetFloat("energy_restore", energyRestore);
        scoreMult = GetFloat("score_mult", scoreMult);
        AddCloseCallBox(GetFloat("bonus_area", DEFAULT_BONUS_AREA), GetFloat("width", DEFAULT_WIDTH), GetFloat("length", DEFAULT_LENGTH));
    }

    private void AddCloseCallBox(float margin, float width, float length)
    {
        if (margin <= 0 || width <= 0 || length <= 0)
            return;

        var box = SceneObject.NewChild("bonus");
        box.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        box.Transform.LocalScale = new Vector3(width + margin, 1, length + margin);
        box.Add(new BoxCollider { IsTrigger = true });
        box.Add<RunnerCarNearMiss>();
    }
}

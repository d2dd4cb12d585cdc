/*
 * Contracts through which code can read or drive a car without knowing its concrete class.
 * RunnerCarController implements ICarEngine by deriving its inputs from its own state, and
 * CarCommon.IsFinished collects the race holders found on a car.
 */
using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Vehicles.Library;

/// <summary>What the lights and the engine sound ask of a car.</summary>
public interface ICarEngine
{
    /// <summary>Metres per second.</summary>
    float Speed { get; }

    /// <summary>
    /// RunnerCarController gives 1 while alive and not braking, otherwise 0, and its setter throws
    /// NotSupportedException.
    /// </summary>
    float ThrottleInput { get; set; }

    float BrakeInput { get; set; }

    float HandbrakeInput { get; set; }

    int Gear { get; set; }

    /// <summary>The engine's speed relative to its range.</summary>
    float RPMRel { get; }

    float RPM { get; }
}

public interface ICarRule
{
    float Steer { get; set; }

    float SteerMax { get; }
}

public interface ICarClass
{
    CarClass CarClass { get; }
}

public interface ICarChassis
{
    WheelCollider[] Wheels { get; }
}

public interface ICarLockable
{
    bool IsLocked { get; set; }
}

public interface IEnvironmentLight
{
    float LightIntensity { get; }
}

public interface IRaceConditionHolder
{
    /// <summary>
    /// One holder reporting true is enough for CarCommon.IsFinished to count the car as finished.
    /// </summary>
    bool IsFinished { get; }
}

public interface ICarRestoreHandler
{
    void RequestRestore(bool instant);

    float RestoreProgress { get; }

    bool IsRestoring { get; }
}

public interface ICarRestoreCondition
{
    bool IsAvailable { get; }
}

public interface IRaceStateProvider
{
    bool IsInRace { get; }
}

using Laneweaver.Engine.Physics;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Vehicles;

/// <summary>A crash box of the player's car: a trigger while the car drives, solid once it is a wreck. One touch ends the run.</summary>
[Registered]
public sealed class RunnerCarCollider : Component, ITriggerHandler, ICollisionHandler
{
    public void SetCollider() => Require<Collider>().IsTrigger = false;

    public void ResetState() => Require<Collider>().IsTrigger = true;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetInParent<TrafficBotCommon>() is not { } vehicle)
            return;

        if (SceneObject.GetInParent<RunnerCarController>() is { Alive: true } car && Time.RealSinceStart >= car.SkipCollision)
        {
            car.Hit();
            foreach (var box in car.SceneObject.GetAllInChildren<RunnerCarCollider>())
                box.SetCollider();
            other.IsTrigger = false;
        }

        vehicle.Hit();
    }

    /// <summary>
    /// A wreck touches its own hull, the ground and the traffic as it tumbles: that is a crash going as it should, so it is a trace
    /// for whoever reads the log, not an error that would be reported to the service.
    /// </summary>
    public void OnCollisionEnter(Collision collision) => Log.Info(collision.Other.Name, this);
}

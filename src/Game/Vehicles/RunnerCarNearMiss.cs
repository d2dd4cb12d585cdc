using Laneweaver.Engine.Physics;
using Laneweaver.Game.Run;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Vehicles;

/// <summary>The box around the player's car: a traffic car that leaves it again without a crash was a close call.</summary>
public sealed class RunnerCarNearMiss : Component, ITriggerHandler
{
    /// <summary>A restart pulls the box away from whatever was in it; that must not count.</summary>
    private const float FIRST_COUNTED_METRE = 10;

    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.GetInParent<TrafficBot>() is { NearMissed: false } bot
            && RunnerCarController.Instance is { Alive: true } car
            && RunnerGameplay.instance is { Distance: > FIRST_COUNTED_METRE } run)
        {
            bot.NearMissed = true;
            run.NearMiss();
            car.NearMiss();
        }
    }
}

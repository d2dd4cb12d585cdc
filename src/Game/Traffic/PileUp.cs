using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Traffic;

/// <summary>On a traffic vehicle's trigger boxes: wrecks the vehicle when a wreck touches it, or it would drive straight through.</summary>
[Registered]
public sealed class PileUp : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other is { IsTrigger: false, AttachedBody.IsKinematic: false })
            SceneObject.GetInParent<TrafficBotCommon>()?.Hit();
    }
}

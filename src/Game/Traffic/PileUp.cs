using Laneweaver.Engine.Physics;

namespace Laneweaver.Game.Traffic;

/// <summary>On a traffic vehicle's triggers: a wreck that touches it wrecks it too, or it would drive through.</summary>
[Registered]
public sealed class PileUp : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other is { IsTrigger: false, AttachedBody.IsKinematic: false })
            SceneObject.GetInParent<TrafficBotCommon>()?.Hit();
    }
}

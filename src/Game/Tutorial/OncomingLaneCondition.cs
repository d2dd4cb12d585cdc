/*
 * Holds whenever the game configuration reports an oncoming lane.
 */
using Laneweaver.Framework.Tutorial;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Tutorial;

[Registered]
public sealed class OncomingLaneCondition : ConditionBase
{
    public override bool IsMet => GameConfig.HasOncomingLane;
}

using Laneweaver.Framework.States;
using Laneweaver.Framework.Tutorial;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Tutorial;

/// <summary>Holds in the garage while tickets are refilling, so first when the player comes back from a run.</summary>
[Registered]
public sealed class TicketsSpentCondition : ConditionBase
{
    public override bool IsMet =>
        GameStateManager.instance?.LoadedState == GameState.Menu && ZunProfileManager.instance is { } clock && clock.Tickets < clock.maxTickets;
}

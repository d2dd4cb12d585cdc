using Laneweaver.Engine.Input;

namespace Laneweaver.Framework.Tutorial;

/// <summary>Holds while some player's control scheme starts with one of the given names.</summary>
[Registered]
public sealed class InputSchemeCondition : ConditionBase
{
    public string[] schemes = [];

    public override bool IsMet =>
        PlayerInput.All.Any(player => schemes.Any(scheme => player.CurrentControlScheme.StartsWith(scheme, StringComparison.Ordinal)));
}

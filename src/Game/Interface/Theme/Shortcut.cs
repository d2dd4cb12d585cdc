using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>Presses the button beside it with an input action, unless a window lies in front of that button.</summary>
public sealed class Shortcut : Component
{
    public InputAction action = null!;

    protected override void OnFrame()
    {
        if (!action.WasPressedThisFrame || !Focus.IsInScope(Transform))
            return;

        action.Consume();
        Require<Button>().Activate();
    }
}

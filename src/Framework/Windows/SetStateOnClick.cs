using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Windows;

/// <summary>Makes the button beside it set a shared state.</summary>
public sealed class SetStateOnClick : Component
{
    public StateHolder stateHolder = null!;
    public int state;

    /// <summary>A second click sets the state back to 0.</summary>
    public bool toggle;

    protected override void OnCreate() =>
        Require<Button>().Clicked += () => stateHolder.State = toggle && stateHolder.State == state ? 0 : state;
}

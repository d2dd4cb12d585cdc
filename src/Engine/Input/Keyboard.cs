namespace Laneweaver.Engine.Input;

public sealed class Keyboard() : InputDevice<Key>(ControlSchemes.KEYBOARD)
{
    /// <summary>The characters typed in this frame, in the player's layout.</summary>
    public string TypedText { get; set; } = "";

    internal override void BeginFrame()
    {
        base.BeginFrame();
        TypedText = "";
    }
}

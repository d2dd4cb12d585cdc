namespace Laneweaver.Engine.Input;

public sealed class Keyboard() : InputDevice<Key>(ControlSchemes.KEYBOARD)
{
    /// <summary>The characters typed in this frame, in the player's layout.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>
    /// Alt, Ctrl or Super is held, so the key pressed with it is a shortcut of the desktop's, such as Alt+Enter for full screen,
    /// and no press of its own. Shift is not among them: it only changes a key, as in Shift+Tab.
    /// </summary>
    public bool IsShortcutHeld => IsDown(Key.Alt) || IsDown(Key.Control) || IsDown(Key.Super);

    internal override void BeginFrame()
    {
        base.BeginFrame();
        TypedText = "";
    }
}

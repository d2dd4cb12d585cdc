namespace Laneweaver.Engine.Input;

public sealed class Keyboard() : InputDevice<Key>(ControlSchemes.KEYBOARD)
{
    /// <summary>The characters typed in this frame, in the player's layout.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>
    /// Alt, Ctrl or Super is held, or was in this frame, so the key pressed with it is a shortcut of the desktop's, such as
    /// Alt+Enter for full screen, and no press of its own. A quick shortcut is down and up again within one frame, and its
    /// Alt with it. Shift is not among them: it only changes a key, as in Shift+Tab.
    /// </summary>
    public bool IsShortcutHeld => IsHeld(Key.Alt) || IsHeld(Key.Control) || IsHeld(Key.Super);

    private bool IsHeld(Key modifier) => IsDown(modifier) || WasPressed(modifier);

    internal override void BeginFrame()
    {
        base.BeginFrame();
        TypedText = "";
    }
}

/*
 * Feeds the engine's keyboard from the window library in three steps: queued presses set keys
 * down, keys no longer held are set up, and queued characters are appended to the typed text. The
 * list of held keys carries over between polls, so a release is noticed in whichever poll it
 * shows.
 */
using Laneweaver.Engine.Input;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop.Input;

internal sealed class KeyboardPoller
{
    private readonly List<KeyboardKey> held = [];

    /// <summary>Presses come from the event queue rather than the key states, so a tap within one slow frame is not lost.</summary>
    public void Poll(Keyboard keyboard)
    {
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            // Up before down, so that a key released and pressed again since the last poll still
            // passes through both states.
            keyboard.Set(Translate(pressed), isDown: false);
            keyboard.Set(Translate(pressed), isDown: true);
            held.Add(pressed);
        }

        // Runs after the presses, so a key tapped between polls goes down and up within one call.
        // Backwards, because RemoveAt shifts the later entries.
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(held[i]))
                continue;

            keyboard.Set(Translate(held[i]), isDown: false);
            held.RemoveAt(i);
        }

        for (int codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
            keyboard.TypedText += char.ConvertFromUtf32(codePoint);
    }

    /// <summary>
    /// Letters are mapped by their distance from A, which relies on both enums listing them in the
    /// same unbroken order.
    /// </summary>
    private static Key Translate(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.LeftShift or KeyboardKey.RightShift => Key.Shift,
        KeyboardKey.LeftControl or KeyboardKey.RightControl => Key.Control,
        KeyboardKey.LeftAlt or KeyboardKey.RightAlt => Key.Alt,
        KeyboardKey.LeftSuper or KeyboardKey.RightSuper => Key.Super,
        KeyboardKey.F1 => Key.F1,
        _ => Key.Other,
    };
}

namespace Laneweaver.Engine.Input;

/// <summary>The keys that the game tells apart; any other key is <see cref="Other"/>.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    Shift, Control, Alt, Super,
    F1,
    Other,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>Each direction of the stick is a control of its own, from 0 to 1 like a trigger.</summary>
public enum GamepadControl
{
    South, East, West, North,
    DpadLeft, DpadRight, DpadUp, DpadDown,
    StickLeft, StickRight, StickUp, StickDown,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start,
}

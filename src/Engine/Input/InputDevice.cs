namespace Laneweaver.Engine.Input;

public abstract class InputDevice(string scheme)
{
    /// <summary>The control scheme that this device belongs to; one of <see cref="ControlSchemes"/>.</summary>
    public string Scheme => scheme;

    public bool IsConnected { get; set; }

    /// <summary>Whether any button of the device went down in this frame.</summary>
    public bool WasAnyPressed { get; protected set; }

    internal virtual void BeginFrame() => WasAnyPressed = false;
}

public static class ControlSchemes
{
    public const string KEYBOARD = "Keyboard";
    public const string GAMEPAD = "Gamepad";
    public const string TOUCH = "Touch";
}

/// <summary>A device whose controls each have a value from 0 to 1. A tap shorter than a frame is still seen as a press.</summary>
public abstract class InputDevice<TControl>(string scheme) : InputDevice(scheme) where TControl : struct, Enum
{
    private const float PRESS_POINT = 0.5f;

    private readonly State[] states = new State[Enum.GetValues<TControl>().Length];

    public float Value(TControl control) => StateOf(control).Value;

    public bool IsDown(TControl control) => Value(control) >= PRESS_POINT;

    public bool WasPressed(TControl control) => StateOf(control).WasPressed;

    /// <summary>For hosts.</summary>
    public void Set(TControl control, bool isDown) => Set(control, isDown ? 1 : 0);

    /// <summary>For hosts.</summary>
    public virtual void Set(TControl control, float value)
    {
        bool wasDown = IsDown(control);
        ref var state = ref StateOf(control);
        state.Value = value;
        state.WasPressed |= !wasDown && IsDown(control);
        WasAnyPressed |= state.WasPressed;
    }

    /// <summary>Hides this frame's press from whoever looks later, so that one press does one thing.</summary>
    public void Consume(TControl control) => StateOf(control).WasPressed = false;

    internal override void BeginFrame()
    {
        base.BeginFrame();
        foreach (ref var state in states.AsSpan())
            state = new State(IsConnected ? state.Value : 0);
    }

    private ref State StateOf(TControl control) => ref states[System.Runtime.CompilerServices.Unsafe.BitCast<TControl, int>(control)];

    private record struct State(float Value, bool WasPressed = false);
}

namespace Laneweaver.Engine.Input;

/// <param name="Position">Pixels from the bottom left corner of the display.</param>
public readonly record struct Touch(int Finger, Vector2 Position);

public sealed class Touchscreen() : InputDevice(ControlSchemes.TOUCH)
{
    private readonly List<Touch> touches = [];
    private readonly List<Touch> taps = [];
    private readonly List<int> landedThisFrame = [];

    /// <summary>Raised for each finger as it lands; it is already among the <see cref="Touches"/>.</summary>
    public event Action<Touch>? FingerDown;

    /// <summary>The fingers on the screen, oldest first.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>
    /// The fingers that landed and lifted within this frame, where they were last. A quick tap does just that, and would
    /// otherwise never be among the <see cref="Touches"/>.
    /// </summary>
    public IReadOnlyList<Touch> Taps => taps;

    /// <summary>Whether a finger landed on the untouched screen in this frame.</summary>
    public bool WasPrimaryPressed { get; private set; }

    /// <summary>For hosts: lands a finger, or moves one that is down.</summary>
    public void Press(Touch touch)
    {
        int index = IndexOf(touch.Finger);
        if (index >= 0)
        {
            touches[index] = touch;
            return;
        }

        WasPrimaryPressed |= touches.Count == 0;
        WasAnyPressed = true;
        touches.Add(touch);
        landedThisFrame.Add(touch.Finger);
        Guard.Run(() => FingerDown?.Invoke(touch));
    }

    /// <summary>For hosts.</summary>
    public void Lift(int finger)
    {
        int index = IndexOf(finger);
        if (index < 0)
            return;

        if (landedThisFrame.Remove(finger))
            taps.Add(touches[index]);
        touches.RemoveAt(index);
    }

    internal override void BeginFrame()
    {
        base.BeginFrame();
        WasPrimaryPressed = false;
        taps.Clear();
        landedThisFrame.Clear();
    }

    private int IndexOf(int finger) => touches.FindIndex(touch => touch.Finger == finger);
}

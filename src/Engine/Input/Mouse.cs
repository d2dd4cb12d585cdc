namespace Laneweaver.Engine.Input;

public sealed class Mouse() : InputDevice<MouseButton>(ControlSchemes.KEYBOARD)
{
    private Vector2 lastPosition;

    /// <summary>Pixels from the bottom left corner of the display.</summary>
    public Vector2 Position { get; set; }

    public bool HasMoved => Position != lastPosition;

    /// <summary>Wheel notches turned in this frame; +y is away from the player.</summary>
    public Vector2 Scroll { get; set; }

    internal override void BeginFrame()
    {
        base.BeginFrame();
        lastPosition = Position;
        Scroll = Vector2.Zero;
    }
}

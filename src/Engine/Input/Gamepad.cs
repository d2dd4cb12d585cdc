namespace Laneweaver.Engine.Input;

public sealed class Gamepad() : InputDevice<GamepadControl>(ControlSchemes.GAMEPAD)
{
    /// <summary>A worn stick rests this far off centre, and a resting finger pulls a trigger this far.</summary>
    private const float DEAD_ZONE = 0.15f;

    public override void Set(GamepadControl control, float value) => base.Set(control, MathUtil.InverseLerp(DEAD_ZONE, 1, value));

    /// <summary>For hosts; +y is up.</summary>
    public void SetStick(Vector2 tilt)
    {
        Set(GamepadControl.StickLeft, -tilt.X);
        Set(GamepadControl.StickRight, tilt.X);
        Set(GamepadControl.StickDown, -tilt.Y);
        Set(GamepadControl.StickUp, tilt.Y);
    }
}

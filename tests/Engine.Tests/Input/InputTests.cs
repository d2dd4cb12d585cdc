/*
 * Drives input through a headless app: a test holds or presses simulated controls, steps a frame
 * and reads the action or the join events that result.
 */
using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.Tests.Input;

public class InputTests
{
    [Theory]
    [InlineData(GamepadControl.StickRight, 0.1f, 0)]
    [InlineData(GamepadControl.StickRight, 0.575f, 0.5f)]
    [InlineData(GamepadControl.StickLeft, 1, -1)]
    public void StickSteersBeyondItsDeadZoneUntilUnplugged(GamepadControl control, float tilt, float expected) => HeadlessApp.Run(app =>
    {
        var steer = Resources.Require<InputAction>("Input/Steer");
        app.Hold(control, tilt);
        app.Step();
        Assert.Equal(0, steer.Value);

        // The stick is already held, so its value must show on enabling, without another step. A
        // tilt of 0.575 reads as 0.5, so travel beyond the dead zone is rescaled.
        steer.set!.IsEnabled = true;
        Assert.Equal(expected, steer.Value, 0.001f);

        Devices.Gamepads[0].IsConnected = false;
        app.Step();
        Assert.Equal(0, steer.Value);
    });

    [Fact]
    public void TapShorterThanAFrameIsOnePress() => HeadlessApp.Run(app =>
    {
        var action = new InputAction { keys = [Key.C] };
        app.Hold(Key.C);
        // Press and release both fall before one Step, so sampling the key once per frame would
        // miss the tap.
        app.Hold(Key.C, isDown: false);

        app.Step();
        Assert.True(action.WasPressedThisFrame);
        app.Step();
        Assert.False(action.WasPressedThisFrame);
    });

    [Fact]
    public void DevicesJoinAndLeaveAsPlayers() => HeadlessApp.Run(app =>
    {
        var events = new List<string>();
        var manager = new SceneObject("Players").Add<PlayerInputManager>();
        manager.PlayerJoined += player => events.Add($"+{player.PlayerIndex} {player.CurrentControlScheme}");
        manager.PlayerLeft += player => events.Add($"-{player.PlayerIndex}");

        app.Press(GamepadControl.South);
        app.Press(Key.Space);
        app.Press(Key.Space);
        Devices.Gamepads[0].IsConnected = false;
        app.Step();
        // Unplugging freed index 0, so this pad becomes player 0, not 2; the second Space added
        // nobody.
        app.Press(GamepadControl.South, port: 1);

        Assert.Equal(["+0 Gamepad", "+1 Keyboard", "-0", "+0 Gamepad"], events);
    });
}

/*
 * Drives the whole game headless on an empty road and checks what stops a run by itself: a lost
 * focus, a minimised window or the loss of the gamepad in use, but not a wreck. Each test steps
 * game time, changes the host or the pads and then reads Time.Scale, where 0 means paused.
 */
using Laneweaver.Engine.Input;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Hud;

public class PauseWhenAwayTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void LookingAwayOpensThePausePanelThatIsStillThereOnReturn(bool isFocused, bool isMinimised) => OnEmptyRoad(app =>
    {
        app.StepSeconds(1);
        app.Host.IsFocused = isFocused;
        app.Host.IsMinimised = isMinimised;
        app.StepSeconds(30);
        // Taken after the 30 seconds away, so the equality below shows that coming back does not
        // set the car moving; only Escape does.
        float distance = Gameplay.Distance;

        app.Host.IsFocused = true;
        app.Host.IsMinimised = false;
        app.StepSeconds(2);
        Assert.Equal((0, distance, true), (Time.Scale, Gameplay.Distance, app.Shown("Pause panel").ActiveSelf));

        app.Press(Key.Escape);
        app.StepSeconds(1);
        Assert.Equal(1, Time.Scale);
        Assert.True(Gameplay.Distance > distance);
    });

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void PullingOutThePadThatDrivesPausesTheRun(int unpluggedPort, bool pauses) => OnEmptyRoad(app =>
    {
        // A value of 0 on port 1 touches the second pad without driving with it.
        app.Hold(GamepadControl.South, 0, port: 1);
        app.StepSeconds(1);
        app.Hold(GamepadControl.StickRight, 0.8f);
        app.StepSeconds(0.2);
        app.Hold(GamepadControl.StickRight, 0);
        app.Step();

        app.Unplug(unpluggedPort);
        app.StepSeconds(2);
        Assert.Equal(pauses ? 0 : 1, Time.Scale);
        if (pauses)
            Assert.True(app.Shown("Pause panel").ActiveSelf);
    });

    [Fact]
    public void AWreckIsLeftToTheEndPanel() => OnEmptyRoad(app =>
    {
        app.StepSeconds(1);
        app.CrashToEndPanel();
        app.Host.IsFocused = false;
        app.StepSeconds(1);

        // Shown throws for a panel that is not on show, so the exception is the proof.
        Assert.Throws<InvalidOperationException>(() => app.Shown("Pause panel"));
        Assert.True(Gameplay.endGameUI!.ActiveSelf);
    });
}

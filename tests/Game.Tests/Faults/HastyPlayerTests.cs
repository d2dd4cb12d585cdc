/*
 * Plays the whole game with inputs that collide in one frame and checks that scene switches,
 * tickets and booked runs are counted once. ClickWithEnter produces the collision between mouse
 * and keyboard, and the pause test shifts its key press frame by frame around a crash.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.States;
using Laneweaver.Game.Run;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Faults;

/// <summary>Presses that meet in one frame, which random play comes upon too seldom to be relied on.</summary>
public class HastyPlayerTests
{
    /// <summary>
    /// The start costs one ticket and leaves 19. Restart costs another but makes no scene switch,
    /// while Garage costs nothing and makes the second switch. A press that acted twice would show
    /// in one of the two counts.
    /// </summary>
    [Theory]
    [InlineData("Restart", 18)]
    [InlineData("Garage", 19)]
    public void AClickAndEnterInOneFrameActOnce(string endPanelButton, int ticketsLeft) => HeadlessApp.Run(Options, app =>
    {
        int switches = 0;
        app.WaitForGarage();
        GameStateManager.OnBeginSwitch += () => switches++;
        ClickWithEnter(app, "Start");
        app.StartDriving();
        Assert.Equal((1, 19), (switches, Profile.GetCurrency(ProfileKeys.TICKETS)));

        app.DriveIntoTraffic();
        ClickWithEnter(app, endPanelButton);
        app.StepSeconds(1);
        Assert.Equal((endPanelButton == "Garage" ? 2 : 1, ticketsLeft), (switches, Profile.GetCurrency(ProfileKeys.TICKETS)));
    });

    [Fact]
    public void APauseInAnyFrameAroundACrashStillEndsInOneBooking() => OnEmptyRoad(app =>
    {
        int framesToCrash = 0;
        for (int run = 0; run < 6; run++)
        {
            app.StepSeconds(2);
            PlaceTraffic(0, metresAhead: 8);
            for (; run == 0 && Car.Alive; framesToCrash++)
                app.Step();
            // The first run measures how many frames the crash takes and pauses right on it. Runs
            // 1 to 5 then pause from three frames before that moment to one frame after it.
            app.Step(run == 0 ? 0 : framesToCrash + run - 4);

            app.Press(Key.Escape);
            app.StepSeconds(0.5);
            app.Press(Key.Escape);
            app.StepUntil(() => KeyboardPlayer.IsEndPanelUp);
            app.StepSeconds(0.5);
            Assert.Equal(run + 1, Profile.GetStat(ProfileKeys.STAT_RUNS, fromAllUnits: true));
            app.StartDriving();
        }
    });

    /// <summary>
    /// The release that completes the click and the Enter press are given with no step between
    /// them, so both land in the same frame.
    /// </summary>
    private static void ClickWithEnter(HeadlessApp app, string button)
    {
        app.StepSeconds(0.5);
        app.MoveMouse(app.Shown(button).Require<UIRect>().ScreenArea.Centre);
        app.Hold(MouseButton.Left);
        app.Step();
        app.Hold(MouseButton.Left, isDown: false);
        app.Press(Key.Enter);
    }
}

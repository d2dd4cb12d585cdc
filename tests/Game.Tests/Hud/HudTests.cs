/*
 * Tests what the player sees and presses during a run: score and factor readouts, the close-call
 * notice, the pause layers, the end panel and the touch areas. Most tests drive on an empty road,
 * step the clock, send input, and compare the visible texts with the values held by Gameplay and
 * Car. CrashToEndPanel leads to the restart tests, which count tickets before and after. The
 * buffer and touch tests work without a run.
 */
using System.Globalization;
using Laneweaver.Engine.Animation;
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Cameras;
using Laneweaver.Framework.States;
using Laneweaver.Game.Hud;
using Laneweaver.Game.Run;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Library;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Hud;

public class HudTests
{
    private static RunnerUI Hud => RunnerUI.instance!;

    /// <summary>
    /// Zero or less is written as blanks, one per digit: 0 gives one and -25 gives two.
    /// int.MaxValue needs the most digits, ten.
    /// </summary>
    [Theory]
    [InlineData(0, " ")]
    [InlineData(7, "7")]
    [InlineData(100, "100")]
    [InlineData(-25, "  ")]
    [InlineData(int.MaxValue, "2147483647")]
    public void ScoreIsWrittenAtTheEndOfItsBuffer(int score, string expected)
    {
        var buffer = new RunnerUI.IntBufferizator();
        // A longer number goes in first, so that digits left from it would show if start or length
        // were wrong.
        buffer.Set(98765);
        buffer.Set(score);

        Assert.Equal(expected, new string(buffer.Buffer, buffer.Start, buffer.Length));
    }

    [Fact]
    public void ReadoutsFollowTheRunAndSteeringFocusesNothing() => OnEmptyRoad(oncoming: true, test: app =>
    {
        Assert.True(Hud.scoreCaption!.ActiveSelf);
        // Left is also a navigation key, so holding it shows that steering does not move the focus
        // onto a widget.
        app.Hold(Key.Left);
        app.StepSeconds(6);
        Assert.False(Hud.scoreCaption.ActiveSelf);
        Assert.Null(app.FocusedName());
        Assert.Equal(Hud.bonusScoreColor, Hud.scoreText.color);
        Assert.False(Hud.energyIndicator.SceneObject.ActiveSelf);

        (string Path, float Value)[] factors =
        [
            ("Factor/Score factor", Gameplay.CurrentSpeedAndDifficultyMult), ("Speed factor/Value", Car.SpeedScoring),
            ("Difficulty factor/Value", Gameplay.CurrentBaseDifficultyMult),
            ("Traffic/Value", TrafficSpawner.Instance!.CurrentRatePerChunkLane),
        ];
        // Factors are shown to two decimals: 1.2345 becomes 123.45, is rounded to 123 and is
        // written as 1.23.
        Assert.All(factors, factor => Assert.Equal($"{MathF.Round(factor.Value * 100) / 100}", app.Shown(factor.Path).Require<Text>().Value));
        Assert.True(Gameplay.CurrentBaseDifficultyMult > 1, "The difficulty factor must differ from the speed factor to tell them apart.");

        // Braking brings up the energy indicator. The pause then stops the run, so the readouts
        // are compared with values that no longer change.
        app.Hold(Key.Down);
        app.StepSeconds(0.3);
        app.Press(Key.Escape);
        app.Step(2);

        string[] readouts =
            [$"{Gameplay.Score}", RaceCommon.Meterize((int)MathF.Round(Gameplay.Distance)), $"{MathF.Round(Car.Speed * 3.6f)}"];
        Assert.All(readouts, readout => Assert.Contains(readout, app.VisibleTexts()));
        Assert.True(Hud.energyIndicator.SceneObject.ActiveSelf);
        Assert.Equal(Gameplay.FullDistance / 5000, Hud.heatIndicator.Value);
    });

    [Fact]
    public void CloseCallShowsForTwoSecondsAfterTheLastOneAndNeverBeforeTheFirst() => OnEmptyRoad(app =>
    {
        var notice = Hud.closeOvertakeIndicator;
        app.Step();
        // A notice timed from zero instead of from a real close call would be visible only in the
        // first two seconds, so the check must fall within them.
        Assert.True(Time.RealSinceStart < 2, "The run must start early enough to show the fault.");
        Assert.False(notice.ActiveSelf);

        Gameplay.NearMiss();
        app.StepSeconds(1);
        // The second call comes 1 second after the first. At 2.9 seconds the first has run out, so
        // the notice stands because of the second, and its animation reads 1.9 because it
        // restarted. Another 0.2 seconds takes it past two.
        Gameplay.NearMiss();
        app.StepSeconds(1.9);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(1.9f, notice.Require<Animator>().StateTime, 0.1f);

        app.StepSeconds(0.2);
        Assert.False(notice.ActiveSelf);
    });

    [Fact]
    public void EnterRestartsForATicketAndTheBestIsThenShownAndOvertakenLive() => OnEmptyRoad(app =>
    {
        app.StepSeconds(5);
        Assert.False(Hud.bestText.SceneObject.ActiveSelf);
        app.CrashToEndPanel();
        app.StepSeconds(0.5);
        var (best, tickets) = (Gameplay.Score, Profile.GetCurrency(ProfileKeys.TICKETS));
        // Besides the score and the ticket count, the panel shows a hundredth of the score, in
        // whole numbers.
        Assert.All([$"{best}", "New best!", $"{best / 100}", $"{tickets}"], text => Assert.Contains(text, app.VisibleTexts()));

        app.Press(Key.Enter);
        app.StepSeconds(0.5);
        Assert.Equal((true, tickets - 1), (Car.Alive, Profile.GetCurrency(ProfileKeys.TICKETS)));
        Assert.Contains($"Best result {best}", app.VisibleTexts());

        // Once the score has passed the old best by more than 10, the best line must repeat the
        // live score.
        app.StepUntil(() => Gameplay.Score > best + 10);
        Assert.Equal($"Best result {Hud.scoreText.Value}", Hud.bestText.Value);
    });

    /// <summary>Alt+Enter is the desktop's full screen, and must not press the focused Restart for a ticket.</summary>
    [Theory]
    [InlineData(Key.Alt)]
    [InlineData(Key.Control)]
    [InlineData(Key.Super)]
    public void EnterWithAShortcutKeyHeldPressesNothingOnTheEndPanel(Key held) => OnEmptyRoad(app =>
    {
        app.StepSeconds(2);
        app.CrashToEndPanel();
        app.StepSeconds(0.5);
        int tickets = Profile.GetCurrency(ProfileKeys.TICKETS);
        Assert.Equal("Restart", app.FocusedName());

        app.Hold(held);
        app.Press(Key.Enter);
        app.Press(Key.Escape);
        app.Hold(held, isDown: false);
        // The second way to press the shortcut: both keys go down in one batch, and the shortcut
        // key comes up before Enter. Enter is thus released with nothing held, and must still not
        // count as a press.
        app.Host.Send(() =>
        {
            foreach (bool isDown in (bool[])[true, false])
            {
                Devices.Keyboard.Set(held, isDown);
                Devices.Keyboard.Set(Key.Enter, isDown);
            }
        });
        app.StepSeconds(0.5);
        Assert.Equal((false, tickets, true), (Car.Alive, Profile.GetCurrency(ProfileKeys.TICKETS), Gameplay.endGameUI!.ActiveSelf));

        // Enter alone restarts, which shows that the focus stayed on the button and that the held
        // key was what stopped it.
        app.Press(Key.Enter);
        app.StepSeconds(0.5);
        Assert.Equal((true, tickets - 1), (Car.Alive, Profile.GetCurrency(ProfileKeys.TICKETS)));
    });

    [Fact]
    public void WithoutTicketsOnlyTheGarageIsLeft() => OnEmptyRoad(app =>
    {
        app.StepSeconds(3);
        Profile.GetCurrencyDescription(ProfileKeys.TICKETS).count = 0;
        app.CrashToEndPanel();
        app.StepSeconds(0.5);
        // With no ticket the focus starts on the button that can still be used.
        Assert.Equal("Garage", app.FocusedName());

        app.Click("Restart");
        // Calling the handler directly goes past the disabled button, so the restart itself must
        // refuse too.
        Gameplay.endGameUI!.Require<UIEndGame>().DoRestart();
        Assert.False(Car.Alive);

        app.Press(GamepadControl.South);
        app.WaitFor(GameState.Menu);
    });

    [Fact]
    public void ATicketThatRefillsWhileTheEndPanelIsOpenAllowsTheRestart() => OnEmptyRoad(app =>
    {
        app.StepSeconds(3);
        Profile.GetCurrencyDescription(ProfileKeys.TICKETS).count = 0;
        app.CrashToEndPanel();
        app.StepSeconds(0.5);
        var panel = Gameplay.endGameUI!.Require<UIEndGame>();
        Assert.Equal(("0", false), (panel.tickets.Value, panel.restartButton.interactable));
        Assert.Contains("No tickets left. They refill over time", app.VisibleTexts());

        var clock = ZunProfileManager.instance!;
        // Moves the last ticket back by one whole refill and a second more, which makes a single
        // ticket due. The extra second covers the fraction lost in the cast to int.
        clock.LastTicketTime = clock.NowSeconds - (int)clock.secondsToRefillTicket - 1;
        app.Step(2);
        Assert.Equal(("1", true), (panel.tickets.Value, panel.restartButton.interactable));
        Assert.DoesNotContain("No tickets left. They refill over time", app.VisibleTexts());

        app.Click("Restart");
        app.StepSeconds(0.5);
        Assert.Equal((true, 0), (Car.Alive, Profile.GetCurrency(ProfileKeys.TICKETS)));
    });

    [Fact]
    public void MinimisedEndPanelOpensWholeAfterTheNextCrash() => OnEmptyRoad(app =>
    {
        // The second round shows that the minimised state is not carried into the next crash, and
        // that Restart works while minimised.
        for (int run = 0; run < 2; run++)
        {
            app.StepSeconds(4);
            app.CrashToEndPanel();
            app.StepSeconds(0.5);
            Assert.Contains("Run over", app.VisibleTexts());

            app.Click("Minimize");
            app.StepSeconds(0.5);
            Assert.DoesNotContain("Run over", app.VisibleTexts());
            app.Click("Restart");
        }
    });

    [Fact]
    public void EachPressOpensOrClosesOneLayerOfThePause() => OnEmptyRoad(app =>
    {
        app.StepSeconds(1);
        var camera = CameraManager.instance!.CurrentCamera;
        app.Press(GamepadControl.Start);
        // While paused, C must not change the camera. Down and Enter open the settings, and Escape
        // closes just those: the pause stays, with the focus back on "Settings".
        foreach (var key in new[] { Key.C, Key.Down, Key.Enter, Key.Escape })
            app.Press(key);
        Assert.Equal((0, "Settings", camera), (Time.Scale, app.FocusedName(), CameraManager.instance.CurrentCamera));

        app.Press(GamepadControl.Start);
        app.Press(Key.C);
        Assert.Equal(1, Time.Scale);
        Assert.NotEqual(camera, CameraManager.instance.CurrentCamera);

        app.Click("Buttons/Pause");
        app.Press(Key.Escape);
        Assert.Equal(1, Time.Scale);

        // Escape pauses again before the trip to the garage, because leaving from a pause must set
        // the time scale back to 1.
        app.Press(Key.Escape);
        app.Click("Back to the garage");
        app.WaitFor(GameState.Menu);
        Assert.Equal(1, Time.Scale);
    });

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void NothingIsCutOffOrLeftInEnglish(string language) => OnEmptyRoad(app =>
    {
        // A seven-digit best makes the line long enough to test its width, and zero tickets brings
        // up the longest state of the end panel's text.
        Profile.missions[GameConfig.Mission] = 1_234_567;
        Hud.UpdateBest();
        Locales.Selected = Locales.Find(language);
        Profile.GetCurrencyDescription(ProfileKeys.TICKETS).count = 0;
        app.StepSeconds(3);
        Gameplay.NearMiss();
        app.Press(Key.Escape);
        Check();
        Assert.Contains($"{Locales.GetString("best-result")} 1234567", app.VisibleTexts());

        app.Press(Key.Escape);
        app.CrashToEndPanel();
        Check();

        void Check()
        {
            app.StepSeconds(0.5);
            Assert.Empty(app.CutOffTexts());
            // A localized label is looked up by a key made from its own name, so a renamed label
            // without a matching phrase fails here.
            var phrases = UISystem.Graphics.Where(graphic => graphic.Get<Framework.Localization.AutoLocalizer>() is not null);
            Assert.All(phrases, phrase => Assert.NotNull(Locales.GetString(Locales.KeyOf(phrase.Name))));
        }
    });

    /// <summary>The system's culture must not decide how the chosen language writes its numbers.</summary>
    [Theory]
    [InlineData("en-US", "ru", ',')]
    [InlineData("ru-RU", "ru", ',')]
    [InlineData("ru-RU", "en", '.')]
    [InlineData("", "en", '.')]
    public void NumbersAreWrittenAsTheChosenLanguageWritesThem(string systemCulture, string language, char separator) => OnEmptyRoad(app =>
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(systemCulture);
        Locales.Selected = Locales.Find(language);
        app.StepSeconds(6);

        string[] readouts = [Hud.scoreMult.Value, Hud.speedScoreMult.Value, Hud.difficultyScoreMult.Value, Hud.spawnRate.Value];
        char wrong = separator == ',' ? '.' : ',';
        // One readout with the right separator is enough, since a factor may happen to be whole,
        // but none may use the other one.
        Assert.Contains(readouts, readout => readout.Contains(separator, StringComparison.Ordinal));
        Assert.DoesNotContain(readouts, readout => readout.Contains(wrong, StringComparison.Ordinal));
        // The last digit is dropped: 12,345 metres give 12 km and 34 hundredths.
        Assert.Equal($"12{separator}34km", RaceCommon.Meterize(12_345));
    });

    [Fact]
    public void HeldFingerSlidesFromOneTouchAreaToTheNext() => HeadlessApp.Run(app =>
    {
        var canvas = new SceneObject("Touch").Add<Canvas>().SceneObject;
        // No right area is given, so IsRight has to stay false throughout.
        var control = canvas.Add(new UIRunnerControl { leftArea = Area(Anchor.BottomLeft), brakeArea = Area(Anchor.BottomRight) });
        app.Step();

        app.TouchDown(0, new Vector2(50));
        Assert.Equal((true, false, false), (control.IsLeft, control.IsBrake, control.IsRight));
        // The same finger goes down elsewhere without being lifted, which stands for a slide. The
        // new point lies in the bottom right area, so left must let go as the brake takes over.
        app.TouchDown(0, new Vector2(1230, 50));
        Assert.Equal((false, 1), (control.IsLeft, control.brakeArea!.Value));
        app.TouchUp(0);
        Assert.False(control.IsBrake);

        Assert.Equal([control], RunnerCarController.Controls);
        // A hidden control leaves the shared list, so it no longer takes part in steering the car.
        canvas.SetActive(false);
        Assert.Empty(RunnerCarController.Controls);

        UIControlElement Area(Vector2 corner)
        {
            var area = canvas.NewChild("Area");
            area.Add<Image>().Rect.Pin(corner).size = new Vector2(100);
            return area.Add<UIControlElement>();
        }
    });
}

/*
 * Operates the settings window by mouse, keyboard, gamepad and window resizing, and checks that
 * choices apply at once and are stored. OpenWindow waits for the menu and opens a window on a
 * canvas of its own, and State sums up the applied settings in one line for comparison. Tests
 * about a restart run the game twice on one shared data folder, so the second run sees just what
 * the first one saved. The window's size and the stored resolution are compared separately,
 * because they may differ for a while after a resize by hand.
 */
using System.Globalization;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.States;
using Laneweaver.Game.Interface;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.Game.Settings;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Settings;

public class SettingsWindowTests
{
    [Fact]
    public void ChoicesMadeWithTheMouseApplyAtOnceAndHoldAfterARestart()
    {
        using var data = new TempFolder();
        var options = NewPlayer with { DataFolder = data.Path };
        HeadlessApp.Run(options, app =>
        {
            OpenWindow(app);
            // The fields are master volume, quality, window width, camera effects, terrain detail
            // and language, in the order State writes them.
            Assert.Equal("1 Medium 1280 1 1 en", State(app));
            // A click lands in the middle of a widget, which sets the slider to half, hence 0.5
            // below. The toggles go from 1 to 0.
            foreach (string widget in (string[])["Master volume slider", "High", "Camera effects toggle", "Terrain detail toggle"])
                app.Click(widget);
            app.Click("Resolution dropdown");
            app.ClickText("960 x 540");
            app.Click("Language dropdown");
            app.ClickText("Русский");
            Assert.Equal("0.5 High 960 0 0 ru", State(app));
            Assert.Contains("Общая громкость", app.VisibleTexts());
        });

        HeadlessApp.Run(options, app =>
        {
            OpenWindow(app);
            Assert.Equal("0.5 High 960 0 0 ru", State(app));
            Assert.Contains("50%", app.VisibleTexts());
            // Checked with the Russian texts showing, so this run also covers how they fit their
            // places.
            Assert.Empty(app.CutOffTexts());
        });
    }

    [Fact]
    public void AGamepadReachesEveryRowAndMasterLevelZeroIsSilence() => HeadlessApp.Run(
        NewPlayer,
        app =>
        {
            var window = OpenWindow(app);
            // The sound must be audible first, or the silence below would prove nothing.
            Assert.InRange(app.Record(2).Peak(), 0.1, 0.8);
            // A press moves the level by 5, so 20 presses go from 100 to 0.
            for (int step = 0; step < 20; step++)
                app.Press(GamepadControl.DpadLeft);
            // This short recording is thrown away, so that sound from before the last press isn't
            // measured.
            app.Record(0.1);
            Assert.Equal(0, app.Record(1).Peak());

            // The rows from top to bottom, starting below the master slider, which has the focus
            // at first. The quality row is entered at "Medium", the level in use.
            string[] rows =
            [
                "Music slider", "Effects slider", "Medium", "Resolution dropdown",
                "Camera effects toggle", "Terrain detail toggle", "Language dropdown",
            ];
            foreach (string row in rows)
            {
                app.Press(GamepadControl.DpadDown);
                Assert.Equal(row, app.FocusedName());
            }

            app.Press(GamepadControl.East);
            Assert.False(window.SceneObject.ActiveSelf);
        });

    /// <summary>
    /// The slider and the stored setting must hold the same whole number after a click and after
    /// steps. A click at 0.375 of the track means 37.5, which becomes 38, and two steps of 5 then
    /// lead to 43 and 48.
    /// </summary>
    [Fact]
    public void ALevelSliderHoldsAndStepsTheWholeValueThatIsStored() => HeadlessApp.Run(NewPlayer, app =>
    {
        OpenWindow(app);
        var slider = app.Shown("Master volume slider").Require<Slider>();
        // The fill's parent is the full track, whatever the current level; the fill itself changes
        // with the value.
        var track = slider.fill!.Transform.Parent!.SceneObject.Require<UIRect>().ScreenArea;
        var levels = new List<string>();

        app.Click(new Vector2(track.Min.X + 0.375f * track.Size.X, track.Centre.Y));
        levels.Add($"{slider.Value} {GameSettings.Master.GetValue()}");
        for (int step = 0; step < 2; step++)
        {
            app.Press(Key.Right);
            levels.Add($"{slider.Value} {GameSettings.Master.GetValue()}");
        }

        Assert.Equal(["38 38", "43 43", "48 48"], levels);
        Assert.Contains("48%", app.VisibleTexts());
    });

    [Fact]
    public void TheResolutionRowShowsTheSizeOfAWindowResizedByHandAndAppliesAnyChoice() => HeadlessApp.Run(NewPlayer, app =>
    {
        OpenWindow(app);
        var shown = new List<string>();
        // Notes the real window width beside the stored choice, so a choice that is stored but not
        // applied shows up.
        void Pick(string size)
        {
            app.Click("Resolution dropdown");
            app.ClickText(size);
            shown.Add($"{app.Host.Size.X} {GameSettings.Resolution.GetValue()}");
        }

        // Notes the caption after one frame, which is all the row gets to follow the new size.
        void ResizeByHand(int width, int height)
        {
            app.Host.Size = new Vector2Int(width, height);
            app.Step();
            shown.Add(app.Shown("Resolution dropdown").Require<Dropdown>().caption!.Value);
        }

        // The third call picks again what was picked before the resize, and must still resize the
        // window. The last one picks the size the window already has, and must still store it.
        Pick("1920 x 1080");
        ResizeByHand(1280, 720);
        Pick("1920 x 1080");
        ResizeByHand(1100, 650);
        Pick("1280 x 720");
        ResizeByHand(960, 540);
        Pick("960 x 540");

        string[] expected =
        [
            "1920 1920 x 1080", "1280 x 720", "1920 1920 x 1080", "1100 x 650", "1280 1280 x 720", "960 x 540", "960 960 x 540",
        ];
        Assert.Equal(expected, shown);
    });

    [Theory]
    [InlineData("ru-RU", "ru")]
    [InlineData("de-DE", "en")]
    public void AStoredLanguageThatIsNotShippedGivesWayToTheSystemsOrEnglish(string system, string expected) => InGarage(
        With(("settings", """{"language":"Klingon"}""")) with { BeforeStart = app => app.Host.SystemLanguage = CultureInfo.GetCultureInfo(system) },
        app =>
        {
            // The hint stays empty until the texts are loaded, so the checks on language wait for
            // it.
            app.StepUntil(() => app.Shown("Hint text").Require<Text>().Value.Length > 0);
            Assert.Equal(expected, Locales.Selected?.Code);
            // A text that starts like this is a key shown in place of its translation.
            Assert.DoesNotContain(app.VisibleTexts(), text => text.StartsWith("car-stat.", StringComparison.Ordinal));
            // Latin letters in the hint tell which language is really on screen, apart from the
            // code that is selected.
            Assert.Equal(expected == "en", app.Shown("Hint text").Require<Text>().Value.Any(char.IsAsciiLetter));
            Assert.Contains(app.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Klingon"));
        });

    [Fact]
    public void AWindowResizedByHandOpensAtThatSizeNextTimeOnceTheDragHasEnded()
    {
        using var data = new TempFolder();
        var options = NewPlayer with { DataFolder = data.Path };
        HeadlessApp.Run(options, app =>
        {
            OpenWindow(app);
            // Three sizes 0.1 seconds apart act as a drag under way, during which nothing may be
            // stored.
            foreach (int width in (int[])[1000, 1050, 1100])
            {
                app.Host.Size = new Vector2Int(width, 650);
                app.StepSeconds(0.1);
            }

            Assert.Equal("", GameSettings.Resolution.GetValue());
            // After a second without a change the last size is stored, and the two before it never
            // are.
            app.StepSeconds(1);
            Assert.Equal("1100 x 650", GameSettings.Resolution.GetValue());

            // A pick that the screen fits, frame and all, is still the pick.
            app.Click("Resolution dropdown");
            app.ClickText("1920 x 1080");
            app.Host.Size = new Vector2Int(1918, 1055);
            app.StepSeconds(2);
            Assert.Equal("1920 x 1080", GameSettings.Resolution.GetValue());

            // This is the size the second run must open with; the wait gives it time to be stored
            // over the earlier pick.
            app.Host.Size = new Vector2Int(1100, 650);
            app.StepSeconds(1);
        });

        HeadlessApp.Run(options, app =>
        {
            OpenWindow(app);
            Assert.Equal(new Vector2Int(1100, 650), app.Host.Size);
        });
    }

    private static Window OpenWindow(HeadlessApp app)
    {
        // Being in the menu is not enough: a switch still going on could replace the scene under
        // the new window.
        app.StepUntil(() => GameStateManager.instance is { LoadedState: GameState.Menu, IsSwitching: false });
        app.StepSeconds(1);
        var window = new SceneObject("Test").AddCanvas(Layer.DEBUG).AddSettingsWindow();
        window.Open();
        app.StepSeconds(0.3);
        return window;
    }

    /// <summary>
    /// The invariant format keeps the point in 0.5 whatever the language of the system, so the
    /// expected lines match on any machine.
    /// </summary>
    private static string State(HeadlessApp app) => FormattableString.Invariant($"{AudioListener.Volume} {Quality.Level} {app.Host.Size.X}")
        + $" {GameSettings.CameraEffects.GetValue()} {GameSettings.TerrainDetail.GetValue()} {Locales.Selected?.Code}";
}

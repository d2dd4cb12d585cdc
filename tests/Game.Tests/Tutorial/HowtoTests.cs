/*
 * Plays a new player's garage and run, and checks which lesson popups appear, that they hold the
 * run, and that closing one needs no extra key press. The first test opens the game twice on one
 * data folder, so the second session meets only the lessons that the first did not show. The
 * second test opens the keyboard card in two languages.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Localization;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Run;
using static Laneweaver.Game.Tests.Garage.GarageFixture;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Tutorial;

public class HowtoTests
{
    [Fact]
    public void Each_lesson_comes_once_holds_the_run_and_costs_no_key_press()
    {
        using var data = new TempFolder();
        var newPlayer = NewPlayer with { DataFolder = data.Path };
        InGarage(newPlayer, app =>
        {
            app.Press(Key.Enter);
            app.ArriveInRun();
            app.StepSeconds(5);
            Assert.Contains("Esc", app.VisibleTexts());
            // Five seconds have passed, so a distance still below 1 proves that the popup holds
            // the run.
            Assert.InRange(WholeGame.Gameplay.Distance, 0, 1);

            // The pause key only closes the popup, and the steering key that closes the next one also steers.
            app.Press(Key.Escape);
            app.StepSeconds(0.3);
            Assert.Contains("Close calls", app.VisibleTexts());
            app.Hold(Key.Right);
            app.StepSeconds(0.5);
            Assert.False(PanelsStack.HasStackables);
            Assert.True(WholeGame.Car.Transform.Position.X > 1);

            app.ClickThrough("Buttons/Pause", "Back to the garage");
            app.ArriveInGarage();
            Assert.Contains("Every start and every restart costs one ticket.", app.VisibleTexts());
            app.ClickThrough("Start");
            // One click must both leave no popup open and bring the tickets to 19, so the popup
            // may not swallow it.
            Assert.Equal((false, 19), (PanelsStack.HasStackables, Tickets));
        });

        InGarage(newPlayer, app =>
        {
            GameConfig.HasOncomingLane = true;
            app.Press(GamepadControl.South);
            app.ArriveInRun();
            // The order counts: each West press closes one card and the next must follow. A
            // repeated lesson from the first session would upset it.
            foreach (string expected in (string[])["RT", "Oncoming lane"])
            {
                app.StepSeconds(0.3);
                Assert.Contains(expected, app.VisibleTexts());
                app.Press(GamepadControl.West);
            }

            app.Step(2);
            Assert.False(PanelsStack.HasStackables);
        });
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_keyboard_card_shows_every_key_and_says_that_the_letters_go_by_their_place(string language) => InGarage(NewPlayer, app =>
    {
        Locales.Selected = Locales.Find(language);
        app.Press(Key.Enter);
        app.ArriveInRun();
        app.StepSeconds(1);

        Assert.Contains(Locales.GetString("howto.key-places"), app.VisibleTexts());
        Assert.Contains("Esc", app.VisibleTexts());
        Assert.Contains(Locales.GetString("space"), app.VisibleTexts());
        // Translated captions differ in length, so the card has to fit both languages.
        Assert.Empty(app.CutOffTexts());
    });
}

/*
 * Drives the garage screen headlessly and checks what holds for the whole screen instead of one
 * feature: texts fit and are translated, panels stay apart, and arrows or pad reach the widgets.
 * Each test starts the garage with an empty purse, walks through its windows by clicks or key
 * presses, and inspects the live widgets after a step. AssertReadable and AssertPanelsApart are
 * the shared checks, repeated along the tour so that a fault shows at the click that causes it.
 */
using System.Text.RegularExpressions;
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Content;
using Laneweaver.Framework.Tutorial;
using Laneweaver.Game.Run;
using static Laneweaver.Game.Tests.Garage.GarageFixture;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Garage;

public class GarageScreenTests
{
    /// <summary>
    /// These paths become dictionary keys in AssertPanelsApart, so they must be distinct, and each
    /// must still be found while the tour has a window open.
    /// </summary>
    private static readonly string[] Panels =
        ["Garage screen/Wordmark", "Top bar", "Sidebar", "Cars", "Hint room/Hint", "Launch", "Version"];

    [Theory]
    [InlineData("en", 960, 540)]
    [InlineData("ru", 960, 540)]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1920, 1080)]
    [InlineData("en", 2560, 1080)]
    [InlineData("ru", 2560, 1080)]
    public void Nothing_overlaps_is_cut_off_or_is_left_untranslated(string language, int width, int height) =>
        InGarage(WithWallet(money: 0, tickets: 0), app =>
        {
            (Locales.Selected, app.Host.Size) = (Locales.Find(language), new Vector2Int(width, height));
            // The hint is the sign that the new language has arrived: an English one has ASCII
            // letters, a Russian one has none. Checking earlier could read texts of the former
            // language.
            app.StepUntil(() => app.TextOf("Hint text").Any(char.IsAsciiLetter) == (language == "en"));
            // Order matters, as a window must be closed before the next opener is clicked. With no
            // coins "Buy car" and "Unlock" are refused, and "Answer" follows to dismiss the
            // message. The difficulty is clicked once per level, so the names of all levels are
            // measured.
            string[] tour =
            [
                "Colour 4", "car.veloce.super", "Buy car", "Answer", "Route", .. GameConfig.Difficulties.Select(_ => "Difficulty button"),
                "Cards/city", "Unlock", "Answer", "Close", "Statistics button", "Close", "Projects button", "Close", "Settings button", "Close",
            ];
            foreach (string click in tour)
            {
                app.ClickThrough(click);
                AssertReadable(app, language);
                AssertPanelsApart(app);
            }

            foreach (string hint in app.Await(SAHelper.ReadFile($"resources/hints.{language}.txt"))!.Split('\n'))
            {
                // An empty line fails here, so the hint file must have neither blank lines nor a
                // line break at its end.
                Assert.NotEmpty(hint);
                app.Shown("Hint text").Require<Text>().Value = hint;
                app.Step();
                AssertReadable(app, language);
            }

            foreach (var howto in Resources.LoadAll<HowtoSO>("Tutorial/Howtos"))
            {
                Resources.Load<SceneObject>(howto.ResourcePath)!.Instantiate(UIRoot.CurrentRoot);
                app.StepSeconds(0.25);
                AssertReadable(app, language);
            }
        });

    [Fact]
    public void The_statistics_speak_of_coins_as_the_rest_of_the_garage_does() => InGarage(WithWallet(money: 0), app =>
    {
        app.ClickThrough("Statistics button");
        Assert.Contains("Coins earned", app.VisibleTexts());
        Assert.DoesNotContain(app.VisibleTexts(), text => text.Contains("money", StringComparison.OrdinalIgnoreCase));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrows_alone_or_the_pad_alone_reach_every_widget(bool usesGamepad) => InGarage(WithWallet(money: 0), app =>
    {
        Assert.Equal("Start", app.FocusedName());
        foreach (string opener in (string[])["Colour 4", SALOON, "Route", "Statistics button"])
        {
            Focus.Set(app.Shown(opener).Require<Selectable>());
            Press(Key.Enter, GamepadControl.South);
            app.StepSeconds(0.25);

            // The query is lazy and runs only inside Assert.Empty, after Reachable has moved the
            // focus about. The scope is therefore judged from wherever the focus ended.
            var widgets = SceneManager.FindAll<Selectable>()
                .Where(widget => widget is { interactable: true, focusable: true } && Focus.IsInScope(widget.Transform));
            Assert.Empty(widgets.Except(Reachable()).Select(widget => widget.Name));
            Press(Key.Escape, GamepadControl.East);
        }

        Focus.Set(app.Shown("Quit").Require<Selectable>());
        Press(Key.Enter, GamepadControl.South);
        Assert.True(Application.IsQuitRequested);

        List<Selectable> Reachable()
        {
            // A breadth-first search: the list grows while the loop walks it, so a widget found
            // from one place is later tried as a starting point itself. It ends when no arrow
            // leads to anything new.
            List<Selectable> reached = [Focus.Current!];
            for (int next = 0; next < reached.Count; next++)
            {
                foreach (var key in (Key[])[Key.Left, Key.Right, Key.Up, Key.Down])
                {
                    // The focus goes back before each key, since the previous press may have moved
                    // it away.
                    Focus.Set(reached[next]);
                    // The pad's name is built from the key's: Key.Left gives "DpadLeft".
                    Press(key, Enum.Parse<GamepadControl>($"Dpad{key}"));
                    if (!reached.Contains(Focus.Current!))
                        reached.Add(Focus.Current!);
                }
            }

            return reached;
        }

        void Press(Key key, GamepadControl button)
        {
            if (usesGamepad)
                app.Press(button);
            else
                app.Press(key);
        }
    });

    private static void AssertReadable(HeadlessApp app, string language)
    {
        Assert.Empty(app.CutOffTexts());
        // Catches raw keys shown in place of a phrase: "money_spent" matches, "Coins earned" does
        // not.
        Assert.DoesNotContain(app.VisibleTexts(), text => Regex.IsMatch(text, "^[a-z-]+[._][a-z]"));
        if (language == "en")
            return;

        // The game's name, the cars' names and the legends of keys are the same in every language.
        string[] universal = ["Lane", "Weaver", "Version", "Car name", "Legend"];
        // Two Latin letters in a row count as untranslated, so a lone letter, as in "x2", passes.
        var latin = UISystem.Graphics.OfType<Text>().Where(label => Regex.IsMatch(label.Value, "[A-Za-z]{2}"))
            .Where(label => !universal.Contains(label.Name) && !label.Transform.Parent!.Name.StartsWith("car.", StringComparison.Ordinal));
        Assert.Empty(latin.Select(label => label.Value).Except(["OK", "English"]));
    }

    private static void AssertPanelsApart(HeadlessApp app)
    {
        var display = new Area(Vector2.Zero, app.Host.Size.ToVector());
        var areas = Panels.ToDictionary(name => name, name => app.Shown(name).Require<UIRect>().ScreenArea);
        foreach (var (name, area) in areas)
        {
            Assert.True(display.Contains(area.Min) && display.Contains(area.Max), name);
            // A panel always intersects itself, so its own name is the one expected; a second name
            // is an overlap.
            Assert.Equal([name], areas.Where(other => !other.Value.Intersect(area).IsEmpty).Select(other => other.Key));
        }
    }
}

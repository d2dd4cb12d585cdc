/*
 * Exercises the tutorial popups and the loading hints against real files in temporary folders. A
 * test writes its howto assets with AddHowto, starts a headless app on those folders, calls Start
 * to register popup templates and a HowtoManager, and then fires the "Fire" channel that every
 * howto listens to. Popups are recognised by name, which equals the howto's key. Which howtos have
 * been seen is kept in the "howtoStates" preference, so it can outlast one app run.
 */
using System.Globalization;
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Content;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Tests.Content;
using Laneweaver.Framework.Tutorial;
using Laneweaver.Framework.Windows;

namespace Laneweaver.Framework.Tests.Tutorial;

/// <summary>
/// xUnit makes a new instance for each test case, so every case has its own pair of folders,
/// removed again in Dispose.
/// </summary>
public sealed class TutorialTests : IDisposable
{
    private readonly TempFolder packaged = new();
    private readonly TempFolder data = new();

    public TutorialTests() => packaged.Write("Assets/Fire.json", """{ "type": "GameEventChannel" }""");

    /// <summary>
    /// Builds new options on each read but on the same two folders, which lets a second app in one
    /// test find what the first one saved.
    /// </summary>
    private HeadlessOptions Options => new() { PackagedFolder = packaged.Path, DataFolder = data.Path };

    public void Dispose()
    {
        packaged.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// "pad" wants another input scheme and "phone" another platform, so two howtos remain. "late"
    /// comes after "keys" because of its timeout of 1.
    /// </summary>
    [Fact]
    public void EachFittingHowtoIsShownOnceInTurnUntilAReset()
    {
        AddHowto("late", """ "triggerTimeout": 1 """);
        AddHowto("keys", """ "conditions": [{ "type": "InputSchemeCondition", "schemes": ["Keyboard"] }] """);
        AddHowto("pad", """ "conditions": [{ "type": "InputSchemeCondition", "schemes": ["Gamepad"] }] """);
        AddHowto("phone", """ "platforms": ["Android"] """);

        HeadlessApp.Run(Options, app =>
        {
            // A stored 0 counts as not yet shown; reading the popup turns it into 1.
            Preferences.SetString("howtoStates", """{"late":0}""");
            Start();
            Assert.Equal(["keys", "late"], FireAndReadAll(app));
            Assert.Equal("""{"late":1,"keys":1}""", Preferences.GetString("howtoStates"));
        });

        // This second run finds the saved states and shows nothing until the reset event clears
        // them.
        HeadlessApp.Run(Options, app =>
        {
            var manager = Start();
            Assert.Empty(FireAndReadAll(app));
            manager.resetEventInput!.Trigger();
            Assert.Equal(["keys", "late"], FireAndReadAll(app));
        });
    }

    [Fact]
    public void AStateThatCannotBeReadCostsOnlyItsOwnHowto()
    {
        foreach (string key in new[] { "keys", "late", "pad" })
            AddHowto(key);

        HeadlessApp.Run(Options, app =>
        {
            // "keys" is marked as seen. 3000000000 is too big for a 32-bit integer (at most
            // 2147483647) and its howto stays hidden, while the object stored for "pad" counts as
            // unseen. Neither odd value may disturb the other entries.
            Preferences.SetString("howtoStates", """{"keys":1,"late":3000000000,"pad":{"seen":true}}""");
            Start();
            Assert.Equal(["pad"], FireAndReadAll(app));
        });
    }

    [Fact]
    public void APopupWaitsForPanelsSitsUnderTheTopRootAndOutlastsPressesBehindTheOverlay()
    {
        AddHowto("keys");
        HeadlessApp.Run(Options, app =>
        {
            Start();
            // Two roots share the top priority of 5; the later one, roots[2], must receive the
            // popup.
            int[] priorities = [5, 1, 5, 3];
            var roots = priorities.Select(priority => Screen.New().Add(new UIRoot { priority = priority })).ToList();
            // An enabled stackable panel holds the popup back, since Start sets checkStackables.
            // The trigger is not lost: the popup appears after the panel is disabled.
            var panel = new SceneObject("Panel").Add<UIStackablePanel>();
            Fire();
            app.Step(2);
            Assert.Null(SceneManager.Find<HowtoWindow>());

            panel.Enabled = false;
            var overlay = new SceneObject("Overlay").Add<InputBlocker>();
            app.Step();
            app.Press(Key.Space);
            Assert.Same(roots[2].Transform, SceneManager.Find<HowtoWindow>()?.Transform.Parent);

            overlay.Enabled = false;
            // With the overlay gone, Escape closes the popup and is used up by it, so other code
            // no longer sees the key as pressed in that frame.
            app.Hold(Key.Escape);
            app.Step();
            Assert.Null(SceneManager.Find<HowtoWindow>());
            Assert.False(Devices.Keyboard.WasPressed(Key.Escape));
        });
    }

    /// <summary>
    /// German has string tables but no hint file, and neither does a null language, so both fall
    /// back. A Russian system then gives the Russian hints, while a French one has no file either
    /// and ends at English.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", "раз")]
    [InlineData("fr-FR", "one")]
    public void HintsComeFromTheLanguagesOwnFileOrElseTheSystemsOrEnglish(string system, string standIn)
    {
        foreach (string code in new[] { "de", "en", "ru" })
            packaged.Write($"Assets/Strings/{code}/common.json", "{}");
        packaged.Write("local.hash", """[{ "name": "resources/hints.en.txt" }, { "name": "resources/hints.ru.txt" }]""");
        // Windows line ends check that no "\r" is left on the hint.
        packaged.Write("resources/hints.en.txt", "one\r\none");
        packaged.Write("resources/hints.ru.txt", "раз\nдва");
        HeadlessApp.Run(Options with { BeforeStart = app => app.Host.SystemLanguage = CultureInfo.GetCultureInfo(system) }, app =>
        {
            SAHelper.ContentManager = new FolderContent();
            Locales.Selected = Locales.Find("ru");
            var label = Screen.New().Label();
            var shower = label.SceneObject.Add<HintShower>();
            app.Step(2);

            var seen = new SortedSet<string>();
            // Re-enabling the shower moves it to another hint, and the set collects those seen.
            // The even number of toggles leaves it enabled for the next part.
            for (int i = 0; i < 20; i++, shower.Enabled = !shower.Enabled)
                seen.Add(label.Value);
            Assert.Equal(["два", "раз"], seen);

            foreach (var language in new[] { Locales.Find("de"), null })
            {
                Locales.Selected = language;
                app.Step(2);
                Assert.Equal(standIn, label.Value);
            }
        });
    }

    /// <summary>
    /// Call it inside a running app. All four keys get a template, even those whose howto must not
    /// appear, so a wrong popup would show up by name in the result.
    /// </summary>
    private static HowtoManager Start()
    {
        foreach (string key in new[] { "late", "keys", "pad", "phone" })
            Resources.AddTemplate(key, () => SceneObject.NewTemplate(key).Add(new HowtoWindow { closeByAnyInput = true }).SceneObject);

        new SceneObject("Player").Add<PlayerInput>();
        return new SceneObject("Tutorial").Add(new HowtoManager { checkStackables = true, resetEventInput = new GameEventChannel() });
    }

    private static void Fire() => Resources.Require<GameEventChannel>("Fire").Trigger();

    /// <summary>Fires twice, then closes whatever popups come in the next seconds.</summary>
    private static List<string> FireAndReadAll(HeadlessApp app)
    {
        Fire();
        Fire();
        var read = new List<string>();
        // Six turns of 0.5 s cover 3 s, well past the 1 s timeout of "late". The key press closes
        // the popup before the next turn, so each showing is listed once.
        for (int turn = 0; turn < 6; turn++)
        {
            app.StepSeconds(0.5);
            read.AddRange(SceneManager.FindAll<HowtoWindow>().Select(popup => popup.Name));
            app.Press(Key.Space);
        }

        return read;
    }

    /// <summary>
    /// The settings are raw JSON members placed last in the object. When they are empty the object
    /// ends in a comma, which the asset reader has to accept.
    /// </summary>
    private void AddHowto(string key, string settings = "") => packaged.Write(
        $"Assets/Tutorial/Howtos/{key}.json",
        $$"""{ "type": "HowtoSO", "key": "{{key}}", "resourcePath": "{{key}}", "trigger": "Fire", {{settings}} }""");
}

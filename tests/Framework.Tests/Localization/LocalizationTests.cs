/*
 * Checks that keys are translated by the handler that is present, and that labels follow the
 * selected locale. Shouter upper-cases keys and reports a made-up locale, so its answers cannot be
 * taken for the untranslated fallback.
 */
using Laneweaver.Engine.Localization;
using Laneweaver.Framework.Localization;

namespace Laneweaver.Framework.Tests.Localization;

public class LocalizationTests
{
    [Fact]
    public void WithoutAHandlerAKeyIsItsOwnText() => HeadlessApp.Run(app =>
    {
        var handler = new SceneObject("Handler").Add<Shouter>();
        Assert.Equal(("KEY", "loud"), (LocalizationHandler.Localize("key"), LocalizationHandler.CurrentLocale));

        handler.Destroy();
        app.Step();
        Assert.Equal(("key", ""), (LocalizationHandler.Localize("key"), LocalizationHandler.CurrentLocale));
    });

    [Fact]
    public void ALabelFollowsTheLanguageOrKeepsItsEnglish() => HeadlessApp.Run(app =>
    {
        var screen = Screen.New();
        screen.Label("Cancel").SceneObject.Add<AutoLocalizer>();
        screen.Label("No such key").SceneObject.Add<AutoLocalizer>();
        app.Step();

        Locales.Selected = Locales.Find("ru");
        // The localizer looks the label up by its English text. A text without a translation
        // stays, and no frame is stepped between the change and the check.
        Assert.Equal(["Отмена", "No such key"], app.VisibleTexts());
        Locales.Selected = null;
        // Deselecting the locale brings the English back.
        Assert.Equal(["Cancel", "No such key"], app.VisibleTexts());
    });

    private sealed class Shouter : LocalizationHandler
    {
        public override string CurrentLocaleCode => "loud";

        public override string LocalizeKey(string key) => key.ToUpperInvariant();
    }
}

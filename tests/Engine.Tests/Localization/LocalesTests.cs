/*
 * Checks which strings a system language selects, using a temporary asset folder, and that the
 * shipped languages cover the English keys.
 */
using System.Globalization;
using Laneweaver.Engine.Localization;

namespace Laneweaver.Engine.Tests.Localization;

public class LocalesTests
{
    [Theory]
    [InlineData("ru-RU", "Рекорд", "Only English")]
    [InlineData("de-DE", "Best", "Just this")]
    public void TheSystemLanguageIsChosenAndNoOtherStandsInForIt(string system, string best, string onlyEnglish)
    {
        using var packaged = new TempFolder();
        packaged.Write("Assets/Strings/en/hud.json", """{ "best-result": "Best" }""");
        // A string may have the key "type", which asset files use to name their kind; this file
        // must still load as strings.
        packaged.Write("Assets/Strings/en/menu.json", """{ "only-english": "Just this", "type": "Type" }""");
        // The unreadable file must not take hud.json of the same language down with it.
        packaged.Write("Assets/Strings/ru/broken.json", "{");
        packaged.Write("Assets/Strings/ru/hud.json", """{ "best-result": "Рекорд" }""");
        var options = new HeadlessOptions
        {
            PackagedFolder = packaged.Path,
            BeforeStart = app => app.Host.SystemLanguage = CultureInfo.GetCultureInfo(system),
        };

        HeadlessApp.Run(options, _ =>
        {
            Assert.Equal(best, Locales.Translate("Best result"));
            // Russian lacks this key, so the caller's own text comes back, not the English file's
            // "Just this".
            Assert.Equal(onlyEnglish, Locales.Translate("Only English"));
        });
    }

    [Fact]
    public void EveryShippedLanguageHasEveryEnglishKeyOnce() => HeadlessApp.Run(app =>
    {
        // Except leaves the English keys that a locale lacks; extra keys in a locale pass.
        Assert.All(Locales.Available, locale => Assert.Empty(Locales.Find("en")!.Strings.Keys.Except(locale.Strings.Keys)));
        Assert.Empty(app.Messages);
    });
}

/*
 * Starts the headless app on a packaged folder whose catalog is damaged, and checks that the start
 * itself throws and that the log holds that one error, with the same message.
 */
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Engine.Tests.Assets;

public class CatalogTests
{
    /// <summary>Left to the first load, every asset load would throw, and the game would carry on without car or road.</summary>
    [Theory]
    [InlineData("""{ "entries": [ { "key": "car.""")]
    [InlineData("""{ "entries": [ { "key": "car.pico" } ] }""")]
    [InlineData("""{ "entries": 7 }""")]
    public void ADamagedOwnCatalogEndsTheStartOnceWithAMessageThatNamesIt(string text)
    {
        using var packaged = new TempFolder();
        string path = packaged.Write("catalog.json", text);
        var errors = new List<string>();
        // The log handler is attached in BeforeStart because the error is written during the
        // start, before any test body could subscribe.
        var options = new HeadlessOptions
        {
            PackagedFolder = packaged.Path,
            BeforeStart = _ => Log.Written += entry => errors.AddRange(entry.Level >= LogLevel.Error ? [entry.Message] : []),
        };

        var failure = Assert.ThrowsAny<Exception>(() => HeadlessApp.Run(options, _ => { }));

        Assert.Equal(nameof(DamagedInstallationException), failure.GetType().Name);
        Assert.Equal([failure.Message], errors);
        Assert.Contains($"'{path}' is damaged", failure.Message);
    }
}


/*
 * Checks what the static calls of the asset loader and the localization handler answer while a
 * component of that kind exists, and after it is destroyed. Small nested subclasses give answers
 * that tell them apart from the fallback, and a frame is stepped after each Destroy before the
 * statics are asked again.
 */
using Laneweaver.Framework.Content;
using Laneweaver.Framework.Localization;

namespace Laneweaver.Framework.Tests.Hooks;

public class HookTests
{
    [Fact]
    public void TheNewestLoaderServesUntilItIsItselfDestroyed() => HeadlessApp.Run(app =>
    {
        var older = new SceneObject("Older").Add<SelfLoader>();
        var newer = new SceneObject("Newer").Add<SelfLoader>();

        older.Destroy();
        app.Step();
        // SelfLoader answers with its own scene object, so the result shows which of the two
        // loaders was asked.
        Assert.Same(newer.SceneObject, app.Await(AssetLoaderBase.LoadAsync("Absent")));
        Assert.True(AssetLoaderBase.LoadAsync("").IsFaulted);

        newer.Destroy();
        app.Step();
        Assert.Null(AssetLoaderBase.Load("Absent"));
    });

    [Fact]
    public void WithoutAHandlerAKeyIsItsOwnText() => HeadlessApp.Run(app =>
    {
        var handler = new SceneObject("Handler").Add<Shouter>();
        Assert.Equal(("KEY", "loud"), (LocalizationHandler.Localize("key"), LocalizationHandler.CurrentLocale));

        handler.Destroy();
        app.Step();
        // With no handler left the key comes back as written.
        Assert.Equal(("key", ""), (LocalizationHandler.Localize("key"), LocalizationHandler.CurrentLocale));
    });

    private sealed class SelfLoader : AssetLoaderBase
    {
        public override SceneObject LoadResource(string path) => path.Length > 0 ? SceneObject : throw new ArgumentException("No path.");
    }

    private sealed class Shouter : LocalizationHandler
    {
        public override string CurrentLocaleCode => "loud";

        public override string LocalizeKey(string key) => key.ToUpperInvariant();
    }
}

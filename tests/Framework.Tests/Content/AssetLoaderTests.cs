/*
 * Checks which loader answers the static load calls as loaders come and go; SelfLoader returns its
 * own object, so the result tells which one served.
 */
using Laneweaver.Framework.Content;

namespace Laneweaver.Framework.Tests.Content;

public class AssetLoaderTests
{
    [Fact]
    public void TheNewestLoaderServesUntilItIsItselfDestroyed() => HeadlessApp.Run(app =>
    {
        var older = new SceneObject("Older").Add<SelfLoader>();
        var newer = new SceneObject("Newer").Add<SelfLoader>();

        older.Destroy();
        app.Step();
        Assert.Same(newer.SceneObject, app.Await(AssetLoaderBase.LoadAsync("Absent")));
        // An exception in LoadResource comes back as a faulted task and is not thrown at the
        // caller.
        Assert.True(AssetLoaderBase.LoadAsync("").IsFaulted);

        newer.Destroy();
        app.Step();
        Assert.Null(AssetLoaderBase.Load("Absent"));
    });

    private sealed class SelfLoader : AssetLoaderBase
    {
        public override SceneObject LoadResource(string path) => path.Length > 0 ? SceneObject : throw new ArgumentException("No path.");
    }
}

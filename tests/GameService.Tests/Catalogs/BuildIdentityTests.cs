using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Catalogs;

namespace Laneweaver.GameService.Tests.Catalogs;

public class BuildIdentityTests
{
    private const string DROPPED = "[ContentKellix] New build: cached remote catalog removed.";

    [Theory]
    [InlineData("a packaged file added")]
    [InlineData("a packaged file changed")]
    [InlineData("a packaged file changed, its size kept")]
    [InlineData("the shipped digest changed")]
    [InlineData("another assembly that templates may name")]
    public void ABuildThatChangesAnythingThatShipsDropsTheCachedCatalog(string change)
    {
        using var data = new TempFolder();
        using var packaged = new TempFolder();
        packaged.Write("catalog.json", """{"entries":[]}""");
        packaged.Write("Assets/Cars/Plain.json", "{}");
        if (change == "the shipped digest changed")
            packaged.Write(ContentDigest.FILE_NAME, "1");
        var build = new HeadlessOptions { DataFolder = data.Path, PackagedFolder = packaged.Path };
        Assert.True(Start(build));
        Assert.False(Start(build));

        if (change == "a packaged file added")
            packaged.Write("Assets/Cars/New.json", "{}");
        else if (change == "a packaged file changed")
            packaged.Write("Assets/Cars/Plain.json", """{"name":"Plain"}""");
        else if (change == "a packaged file changed, its size kept")
            packaged.Write("Assets/Cars/Plain.json", "[]");
        else if (change == "the shipped digest changed")
            packaged.Write(ContentDigest.FILE_NAME, "2");
        else
            build = build with { Definition = () => HeadlessApp.EmptyDefinition() with { ContentAssemblies = [typeof(BuildIdentityTests).Assembly] } };
        Assert.True(Start(build));
        Assert.False(Start(build));

        bool Start(HeadlessOptions options) => HeadlessApp.Run(options, app =>
        {
            data.Write("CatalogCache/catalog.json", """{"entries":[]}""");
            ContentKellixBridge.Install();
            return app.Messages.Contains(DROPPED);
        });
    }

    /// <summary>The game reads the digest rather than every file, so the one that ships must be that of the files beside it.</summary>
    [Fact]
    public void TheBuiltContentShipsTheDigestOfItsContents()
    {
        string built = new HeadlessOptions().PackagedFolder;
        Assert.Equal(ContentDigest.Of(built), ContentDigest.Shipped(built));
    }
}

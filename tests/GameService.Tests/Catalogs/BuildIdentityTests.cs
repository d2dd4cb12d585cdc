using Laneweaver.GameService.Catalogs;

namespace Laneweaver.GameService.Tests.Catalogs;

public class BuildIdentityTests
{
    private const string DROPPED = "[ContentKellix] New build: cached remote catalog removed.";

    [Theory]
    [InlineData("a packaged file added")]
    [InlineData("a packaged file changed")]
    [InlineData("another assembly that templates may name")]
    public void ABuildThatChangesAnythingThatShipsDropsTheCachedCatalog(string change)
    {
        using var data = new TempFolder();
        using var packaged = new TempFolder();
        packaged.Write("catalog.json", """{"entries":[]}""");
        packaged.Write("Assets/Cars/Plain.json", "{}");
        var build = new HeadlessOptions { DataFolder = data.Path, PackagedFolder = packaged.Path };
        Assert.True(Start(build));
        Assert.False(Start(build));

        if (change == "a packaged file added")
            packaged.Write("Assets/Cars/New.json", "{}");
        else if (change == "a packaged file changed")
            packaged.Write("Assets/Cars/Plain.json", """{"name":"Plain"}""");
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
}

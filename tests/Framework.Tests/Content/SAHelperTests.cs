/*
 * Reads files through SAHelper from a temporary packaged folder. Text or bytes that cannot be had
 * come back as null with one logged error. The hash list differs: a missing file gives an empty
 * list, a broken one throws, and neither is logged.
 */
using Laneweaver.Framework.Content;
using Newtonsoft.Json;

namespace Laneweaver.Framework.Tests.Content;

public class SAHelperTests
{
    [Fact]
    public void AFileThatCannotBeHadIsLoggedAndNull()
    {
        using var packaged = new TempFolder();
        // The leading byte order mark must not show up in the text that is read.
        packaged.Write("a.txt", "\uFEFFпривет");
        string missing = packaged.PathOf("b.txt");

        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = packaged.Path }, app =>
        {
            // No content manager is set yet, so even a file that exists cannot be read.
            Assert.Null(app.Await(SAHelper.ReadFile("a.txt")));
            Assert.Single(app.TakeErrors());

            SAHelper.ContentManager = new FolderContent();
            Assert.Equal("привет", app.Await(SAHelper.ReadFile("a.txt")));
            Assert.Null(app.Await(SAHelper.ReadFileBin("b.txt")));
            Assert.Equal(["File not exists: " + missing], app.TakeErrors());
            // FolderContent passes a name containing :// through unchanged, so this is a web
            // request whose connection fails.
            Assert.Null(app.Await(SAHelper.ReadFile("http://127.0.0.1:1/a")));
            Assert.EndsWith(": http://127.0.0.1:1/a", Assert.Single(app.TakeErrors()));
        });
    }

    [Fact]
    public void TheHashListIsTriedAgainUntilItIsRead()
    {
        using var packaged = new TempFolder();
        string file = packaged.PathOf("local.hash");

        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = packaged.Path }, app =>
        {
            // Neither the missing file nor the broken one may be remembered; only the good list is
            // kept and handed out again.
            Assert.Empty(app.Await(SAHelper.ReadHash()));
            File.WriteAllText(file, "[{");
            Assert.ThrowsAny<JsonException>(() => app.Await(SAHelper.ReadHash()));

            File.WriteAllText(file, """[{ "name": "a", "size": 1 }]""");
            var list = app.Await(SAHelper.ReadHash());
            Assert.Equal("a", Assert.Single(list).name);
            Assert.Same(list, app.Await(SAHelper.ReadHash()));
            Assert.Empty(app.Logged);
        });
    }
}

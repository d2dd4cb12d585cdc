using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder data = new();

    private HeadlessOptions Options => new() { DataFolder = data.Path };

    public void Dispose() => data.Dispose();

    [Fact]
    public void AFramesChangesAreWrittenOnceAndUnchangedValuesNever()
    {
        string file = data.PathOf("preferences.json");
        HeadlessApp.Run(Options, app =>
        {
            var files = FaultyFiles.Install();
            Preferences.SetInt("camera", 1);
            Preferences.SetInt("camera", 2);
            Preferences.SetProtected("token", "secret");
            app.Step();
            Assert.Contains("\"camera\": 2", File.ReadAllText(file));
            Assert.False(File.Exists(file + ".bak"));

            int operations = files.Operations;
            Preferences.SetInt("camera", 2);
            Preferences.SetProtected("token", "secret");
            Preferences.DeleteKey("absent");
            app.Step(3);
            Assert.Equal(operations, files.Operations);

            Application.Quitting += () => Preferences.SetString("date", "2026-01-02T03:04:05+01:00");
        });

        HeadlessApp.Run(Options, _ => Assert.Equal("2026-01-02T03:04:05+01:00", Preferences.GetString("date")));
    }

    [Fact]
    public void WhicheverFileOperationFailsTheNextStartHasTheOldOrTheNewContent()
    {
        bool hasFailed = true;
        for (int operation = 1; hasFailed; operation++)
        {
            using var folder = new TempFolder();
            folder.Write("preferences.json.bak", """{ "profile": "older" }""");
            folder.Write("preferences.json", """{ "profile": "old" }""");
            var options = new HeadlessOptions { DataFolder = folder.Path };

            hasFailed = SaveFailingFrom(operation, options);
            Assert.Equal("""{ "profile": "old" }""", File.ReadAllText(folder.PathOf(hasFailed ? "preferences.json" : "preferences.json.bak")));

            string stored = HeadlessApp.Run(options, _ => $"{Preferences.GetString("profile")} {Preferences.GetProtected("token")}");
            Assert.Equal(hasFailed ? "old " : "new secret", stored);
            Assert.True(hasFailed || operation > 1);
        }
    }

    [Fact]
    public void AFullDiskIsReportedOnceAndCaughtUpOnLater()
    {
        string file = data.PathOf("preferences.json");
        HeadlessApp.Run(Options, app =>
        {
            var files = FaultyFiles.Install(failFrom: 1);
            Preferences.SetInt("money", 7);
            app.StepSeconds(12);
            Assert.Single(app.TakeErrors());
            Assert.Equal(7, Preferences.GetInt("money"));

            files.FailFrom = int.MaxValue;
            app.StepUntil(() => File.Exists(file));
        });
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeLeavesTheGameRunning() =>
        HeadlessApp.Run(new HeadlessOptions { DataFolder = Path.Combine(data.Write("file", ""), "folder") }, app =>
        {
            Preferences.SetProtected("token", "secret");
            app.Step();
            Assert.Equal("secret", Preferences.GetProtected("token"));
            Assert.Single(app.TakeErrors());
        });

    [Theory]
    [InlineData("")]
    [InlineData("""{ "money": 9""")]
    [InlineData("""{ } "money": 9 }""")]
    [InlineData("[9]")]
    [InlineData("null")]
    [InlineData("\0\0\0\0")]
    public void AnUnreadableFileIsSetAsideAndTheLastGoodCopyUsed(string broken)
    {
        data.Write("preferences.json.unreadable1", "an earlier one");
        data.Write("preferences.json.bak", """{ "money": 5 }""");
        data.Write("preferences.json", broken);

        HeadlessApp.Run(Options, app => Assert.Single(app.TakeErrors()));
        HeadlessApp.Run(Options, _ => Preferences.SetInt("money", Preferences.GetInt("money") + 1));

        Assert.Equal(6, HeadlessApp.Run(Options, _ => Preferences.GetInt("money")));
        Assert.Equal("an earlier one", File.ReadAllText(data.PathOf("preferences.json.unreadable1")));
        Assert.Equal(broken, File.ReadAllText(data.PathOf("preferences.json.unreadable2")));
    }

    /// <summary>What a save stopped between two renames leaves: the file gone, and a newer one beside the last good copy.</summary>
    [Theory]
    [InlineData(null, """{ "money": 7 }""", 7)]
    [InlineData("", """{ "money": 7 }""", 7)]
    [InlineData(null, """{ "money": 7""", 5)]
    [InlineData(null, "[7]", 5)]
    [InlineData(null, """{ "money": 7 } 8""", 5)]
    public void ANewerSaveThatWasNotPutInPlaceWinsOverTheLastGoodCopy(string? file, string unfinished, int money)
    {
        data.Write("preferences.json.bak", """{ "money": 5 }""");
        data.Write("preferences.json.tmp", unfinished);
        if (file is not null)
            data.Write("preferences.json", file);

        Assert.Equal(money, HeadlessApp.Run(Options, _ => Preferences.GetInt("money")));
    }

    [Fact]
    public void AnOlderUnfinishedSaveLosesToTheLastGoodCopy()
    {
        File.SetLastWriteTimeUtc(data.Write("preferences.json.tmp", """{ "money": 7 }"""), DateTime.UtcNow.AddHours(-1));
        data.Write("preferences.json.bak", """{ "money": 5 }""");

        Assert.Equal(5, HeadlessApp.Run(Options, _ => Preferences.GetInt("money")));
    }

    [Fact]
    public void AFileThatDidNotReadCleanlyNeverBecomesTheLastGoodCopy()
    {
        data.Write("preferences.json.bak", """{ "settings": "{}" }""");
        data.Write("preferences.json", """{ "settings": "{\"master\":" }""");

        HeadlessApp.Run(Options, app =>
        {
            Assert.Null(Preferences.GetJson<Dictionary<string, string>>("settings"));
            Preferences.SetString("settings", "{\"master\":\"1\"}");
            app.Step();
            Assert.Equal("""{ "settings": "{}" }""", File.ReadAllText(data.PathOf("preferences.json.bak")));

            Preferences.SetString("settings", "{\"master\":\"2\"}");
            app.Step();
            Assert.Contains("1", File.ReadAllText(data.PathOf("preferences.json.bak")));
        });
    }

    [Fact]
    public void ValuesOfTheWrongTypeReadAsAbsent()
    {
        data.Write("preferences.json", """
            { "null": null, "list": [1], "flag": true, "half": 0.5, "huge": 99999999999999999999999, "text": "7", "cut": "{\"a\":" }
            """);
        HeadlessApp.Run(Options, _ => Assert.All(["null", "list", "flag", "half", "huge", "text", "cut"], (string key) =>
        {
            Assert.Equal(-1, Preferences.GetInt(key, -1));
            Assert.Null(Preferences.GetJson<Dictionary<string, int>>(key));
            Assert.Equal(key is "text" or "cut", Preferences.GetString(key) is not null);
        }));
    }

    [Fact]
    public void CredentialsAreSealedWhenFirstReadAndDamagedOnesAreAbsent()
    {
        data.Write("preferences.json", """{ "token": "legacy", "short": "protected:AAAA", "garbled": "protected:!" }""");
        HeadlessApp.Run(Options, _ => Assert.Equal("legacy", Preferences.GetProtected("token")));

        Assert.All(Directory.GetFiles(data.Path), file => Assert.DoesNotContain("legacy", File.ReadAllText(file)));
        HeadlessApp.Run(Options, _ =>
        {
            Assert.Equal("legacy", Preferences.GetProtected("token"));
            Assert.Null(Preferences.GetProtected("short"));
            Assert.Null(Preferences.GetProtected("garbled"));
        });
        if (OperatingSystem.IsWindows())
            return;

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(data.PathOf("secret.key")));
        File.Delete(data.PathOf("secret.key"));
        HeadlessApp.Run(Options, _ => Assert.Null(Preferences.GetProtected("token")));
    }

    [Fact]
    public void TheDeviceIdSurvivesARestartAndDiffersBetweenInstallations()
    {
        string id = HeadlessApp.Run(Options, _ => DeviceId.Value);
        Assert.Equal(id, HeadlessApp.Run(Options, _ => DeviceId.Value));
        Assert.NotEqual(id, HeadlessApp.Run(new HeadlessOptions(), _ => DeviceId.Value));
    }

    private static bool SaveFailingFrom(int operation, HeadlessOptions options) => HeadlessApp.Run(options, app =>
    {
        var files = FaultyFiles.Install(operation);
        Preferences.SetString("profile", "new");
        Preferences.SetProtected("token", "secret");
        app.Step();
        return files.HasFailed;
    });
}

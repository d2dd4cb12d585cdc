/*
 * Checks that preferences survive restarts, failed writes and damaged files. Most tests prepare
 * files in a temporary folder, run a headless app on it, and then inspect the files or run the app
 * again, which acts as a restart. Several files play together: preferences.json holds the current
 * values, .bak the last good copy, .tmp a save not yet put in place, and .unreadable1,
 * .unreadable2 and so on hold what could not be read. A single entry that cannot be read is set
 * aside in the same way, inside the file, under its key with such an ending.
 */
using Laneweaver.Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder data = new();

    /// <summary>
    /// New options on each use but the same folder, so successive runs are restarts of one
    /// installation.
    /// </summary>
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
            // Both values of camera fall into one frame, so the file gets the 2. There was no
            // earlier file to keep, hence no .bak.
            app.Step();
            Assert.Contains("\"camera\": 2", File.ReadAllText(file));
            Assert.False(File.Exists(file + ".bak"));

            // From here the count must stand still: setting an equal value, protected or not, and
            // deleting a missing key are no changes.
            int operations = files.Operations;
            Preferences.SetInt("camera", 2);
            Preferences.SetProtected("token", "secret");
            Preferences.DeleteKey("absent");
            app.Step(3);
            Assert.Equal(operations, files.Operations);

            // A change made while quitting must still be saved. The text looks like a date, which
            // Json.NET turns into a date value by default, so it has to come back letter for
            // letter.
            Application.Quitting += () => Preferences.SetString("date", "2026-01-02T03:04:05+01:00");
        });

        HeadlessApp.Run(Options, _ => Assert.Equal("2026-01-02T03:04:05+01:00", Preferences.GetString("date")));
    }

    [Fact]
    public void WhicheverFileOperationFailsTheNextStartHasTheOldOrTheNewContent()
    {
        bool hasFailed = true;
        // Each round lets file operations fail from one later on. Once the number lies beyond what
        // a save needs, nothing fails and the loop ends, so each point of failure has been tried
        // without knowing their count.
        for (int operation = 1; hasFailed; operation++)
        {
            using var folder = new TempFolder();
            folder.Write("preferences.json.bak", """{ "profile": "older" }""");
            folder.Write("preferences.json", """{ "profile": "old" }""");
            var options = new HeadlessOptions { DataFolder = folder.Path };

            hasFailed = SaveFailingFrom(operation, options);
            // After a failure the old text is still in place; after a complete save it has moved
            // to .bak.
            Assert.Equal("""{ "profile": "old" }""", File.ReadAllText(folder.PathOf(hasFailed ? "preferences.json" : "preferences.json.bak")));

            string stored = HeadlessApp.Run(options, _ => $"{Preferences.GetString("profile")} {Preferences.GetProtected("token")}");
            // A missing token is null and adds nothing to the text, which leaves the space after
            // "old".
            Assert.Equal(hasFailed ? "old " : "new secret", stored);
            // Without this the test would pass if the very first round met no failure at all.
            Assert.True(hasFailed || operation > 1);
        }
    }

    [Fact]
    public void AFullDiskIsReportedOnceAndCaughtUpOnLater()
    {
        string file = data.PathOf("preferences.json");
        HeadlessApp.Run(Options, app =>
        {
            // File operations fail from the first one on. Twelve seconds of frames may give one
            // error only, and the value stays readable in the running app.
            var files = FaultyFiles.Install(failFrom: 1);
            Preferences.SetInt("money", 7);
            app.StepSeconds(12);
            Assert.Single(app.TakeErrors());
            Assert.Equal(7, Preferences.GetInt("money"));

            // No value is set after this, so the file can appear only if the app still remembers
            // the unsaved change and tries again.
            files.FailFrom = int.MaxValue;
            app.StepUntil(() => File.Exists(file));
        });
    }

    /// <summary>
    /// The folder's path leads through a file, so it cannot be created. Values then last for the
    /// run only.
    /// </summary>
    [Fact]
    public void ADataFolderThatCannotBeMadeLeavesTheGameRunning() =>
        HeadlessApp.Run(new HeadlessOptions { DataFolder = Path.Combine(data.Write("file", ""), "folder") }, app =>
        {
            Preferences.SetProtected("token", "secret");
            app.Step();
            Assert.Equal("secret", Preferences.GetProtected("token"));
            Assert.Single(app.TakeErrors());
        });

    /// <summary>
    /// Besides cut-off text there are whole JSON values that are no object, and an object followed
    /// by more text, so it is not enough that the beginning parses.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "money": 9""")]
    [InlineData("""{ } "money": 9 }""")]
    [InlineData("[9]")]
    [InlineData("null")]
    [InlineData("\0\0\0\0")]
    public void AnUnreadableFileIsSetAsideAndTheLastGoodCopyUsed(string broken)
    {
        // The first number is taken, so the broken file has to get the second and must not replace
        // the earlier one.
        data.Write("preferences.json.unreadable1", "an earlier one");
        data.Write("preferences.json.bak", """{ "money": 5 }""");
        data.Write("preferences.json", broken);

        // This start reports the damage once. The next adds 1 to the 5 from .bak, and the last one
        // reads 6, which shows that saving works again.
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
        // Writing .tmp after .bak makes it the newer of the two. It counts only if its whole text
        // is one JSON object, so the cut-off text, the array and the trailing 8 lead back to the 5
        // from .bak.
        data.Write("preferences.json.bak", """{ "money": 5 }""");
        data.Write("preferences.json.tmp", unfinished);
        if (file is not null)
            data.Write("preferences.json", file);

        Assert.Equal(money, HeadlessApp.Run(Options, _ => Preferences.GetInt("money")));
    }

    [Fact]
    public void AnOlderUnfinishedSaveLosesToTheLastGoodCopy()
    {
        // Dated back by an hour, so that the age of the file decides and not its mere presence.
        File.SetLastWriteTimeUtc(data.Write("preferences.json.tmp", """{ "money": 7 }"""), DateTime.UtcNow.AddHours(-1));
        data.Write("preferences.json.bak", """{ "money": 5 }""");

        Assert.Equal(5, HeadlessApp.Run(Options, _ => Preferences.GetInt("money")));
    }

    [Fact]
    public void AFileThatDidNotReadCleanlyNeverBecomesTheLastGoodCopy()
    {
        data.Write("preferences.json.bak", """{ "settings": "{}" }""");
        // The file as a whole parses; only the JSON inside the text of settings is cut off.
        data.Write("preferences.json", """{ "settings": "{\"master\":" }""");

        HeadlessApp.Run(Options, app =>
        {
            Assert.Null(Preferences.GetJson<Dictionary<string, string>>("settings"));
            Preferences.SetString("settings", "{\"master\":\"1\"}");
            app.Step();
            // This save replaced a file with a damaged value, so that file was not copied over the
            // good one. At the next save the file is sound, and the version with master 1 becomes
            // the copy.
            Assert.Equal("""{ "settings": "{}" }""", File.ReadAllText(data.PathOf("preferences.json.bak")));

            Preferences.SetString("settings", "{\"master\":\"2\"}");
            app.Step();
            Assert.Contains("1", File.ReadAllText(data.PathOf("preferences.json.bak")));
        });
    }

    /// <summary>The shapes of the stored values: a map of texts, a map of numbers, and a record.</summary>
    [Theory]
    [InlineData("""{"language":"Deutsch","master":"30","tips":{"seen":true},"quality":"2"}""",
        """{"language":"Deutsch","master":"30","quality":"2"}""", 1)]
    [InlineData("""{"keyboard":1,"nitro":3000000000,"pause":"x","brake":[1]}""", """{"keyboard":1,"nitro":2147483647}""", 3)]
    [InlineData("""{"lanes":"four","car":"car.a","location":"city","hasOncomingLane":"yes","difficulty":1.5}""",
        """{"lanes":4,"difficulty":2,"car":"car.a","location":"city","hasOncomingLane":false}""", 3)]
    [InlineData("""{"keyboard":1,"nitro":0}""", null, 0)]
    public void AnEntryThatCannotBeReadCostsThatEntryAndTheStoredTextIsKept(string stored, string? read, int warnings)
    {
        // The key picks the type to read below. Where the expected text is null nothing is lost:
        // the stored text comes back as it was, with no warning and no copy set aside.
        string key = stored.Contains("lanes") ? "gameConfig" : stored.Contains("language") ? "settings" : "howtoStates";
        data.Write("preferences.json.bak", """{ "settings": "{}" }""");
        data.Write("preferences.json", new JObject { [key] = stored, ["camera"] = 2 }.ToString());

        HeadlessApp.Run(Options, app =>
        {
            string? value = StoredJson.Write(key switch
            {
                "settings" => Preferences.GetJson<OrderedDictionary<string, string>>(key),
                "howtoStates" => Preferences.GetJson<Dictionary<string, int>>(key),
                _ => Preferences.GetJson<RunChoices>(key),
            });
            // In the map of numbers, nitro is limited from 3000000000 to 2147483647 while pause
            // and brake are dropped, which makes three warnings. In the record, lanes falls back
            // to its default of 4, difficulty goes from 1.5 to 2 and hasOncomingLane becomes
            // false.
            Assert.Equal(read ?? stored, value);
            string aside = $"'{key}.unreadable1'";
            Assert.Equal(warnings, app.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains(aside)));
            Assert.Empty(app.TakeErrors());
        });

        // Reading alone is enough to repair the file: the key now holds the readable part and the
        // full text lies beside it. The .bak stays as it was, because the replaced file did not
        // read cleanly.
        var saved = JObject.Parse(File.ReadAllText(data.PathOf("preferences.json")));
        Assert.Equal(read ?? stored, (string?)saved[key]);
        Assert.Equal(read is null ? null : stored, (string?)saved[key + ".unreadable1"]);
        Assert.Equal("""{ "settings": "{}" }""", File.ReadAllText(data.PathOf("preferences.json.bak")));
        // The second start meets the repaired text and has nothing left to warn about.
        HeadlessApp.Run(Options, app =>
        {
            Assert.Equal(read ?? stored, StoredJson.Write(Preferences.GetJson<object>(key)));
            Assert.DoesNotContain(app.Logged, entry => entry.Level == LogLevel.Warning);
        });
    }

    [Theory]
    [InlineData("{\"master\":")]
    [InlineData("[1]")]
    [InlineData("7")]
    public void AValueThatIsNoMapAtAllIsKeptAsideWholeAndOnce(string stored)
    {
        // The name ending in 1 is in use, so the value has to move to the one ending in 2.
        var file = new JObject { ["howtoStates"] = stored, ["howtoStates.unreadable1"] = "an earlier one" };
        data.Write("preferences.json", file.ToString());
        for (int start = 0; start < 2; start++)
        {
            HeadlessApp.Run(Options, app =>
            {
                Assert.Null(Preferences.GetJson<Dictionary<string, int>>("howtoStates"));
                // The first start moves the text away and removes the key, so the second finds no
                // entry and stays silent.
                Assert.Equal(start == 0 ? 1 : 0, app.Logged.Count(entry => entry.Level == LogLevel.Warning));
            });
        }

        var saved = JObject.Parse(File.ReadAllText(data.PathOf("preferences.json")));
        Assert.Equal(["howtoStates.unreadable1", "howtoStates.unreadable2"], saved.Properties().Select(entry => entry.Name));
        Assert.Equal(stored, (string?)saved["howtoStates.unreadable2"]);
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
            // A JSON null counts as no value, so it alone leaves nothing to set aside. The text
            // "7" is not converted: as a number it reads as absent, like the others.
            Assert.Equal(key != "null", Preferences.GetString(key + ".unreadable1") is not null);
        }));
    }

    [Fact]
    public void CredentialsAreSealedWhenFirstReadAndDamagedOnesAreAbsent()
    {
        // The token lacks the mark "protected:" and is taken as plain text. The other two have the
        // mark, but nothing usable behind it.
        data.Write("preferences.json", """{ "token": "legacy", "short": "protected:AAAA", "garbled": "protected:!" }""");
        HeadlessApp.Run(Options, _ => Assert.Equal("legacy", Preferences.GetProtected("token")));

        // Reading the token sealed and saved it. The plain text must be gone from the whole
        // folder, including any copy of the previous file.
        Assert.All(Directory.GetFiles(data.Path), file => Assert.DoesNotContain("legacy", File.ReadAllText(file)));
        HeadlessApp.Run(Options, _ =>
        {
            Assert.Equal("legacy", Preferences.GetProtected("token"));
            Assert.Null(Preferences.GetProtected("short"));
            Assert.Null(Preferences.GetProtected("garbled"));
        });
        if (OperatingSystem.IsWindows())
            return;

        // Outside Windows the key lies in a file of its own that only the owner may read and
        // write. Without that file the sealed token reads as absent and not as an error.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(data.PathOf("secret.key")));
        File.Delete(data.PathOf("secret.key"));
        HeadlessApp.Run(Options, _ => Assert.Null(Preferences.GetProtected("token")));
    }

    [Fact]
    public void TheDeviceIdSurvivesARestartAndDiffersBetweenInstallations()
    {
        string id = HeadlessApp.Run(Options, _ => DeviceId.Value);
        Assert.Equal(id, HeadlessApp.Run(Options, _ => DeviceId.Value));
        // Options that name no folder act as another installation.
        Assert.NotEqual(id, HeadlessApp.Run(new HeadlessOptions(), _ => DeviceId.Value));
    }

    /// <summary>A record as a component stores it: fields with defaults, in the order of its keys.</summary>
    private sealed class RunChoices
    {
        /// <summary>
        /// A default other than zero lets the tests tell a fallback to it from a plain zero.
        /// </summary>
        public int lanes = 4;
        public int difficulty = 0;
        public string? car = null;
        public string? location = null;
        public bool hasOncomingLane = false;
    }

    /// <summary>
    /// Tells whether the save ran into the fault. The fault is installed once the app has started,
    /// so the count begins after the files were read, and both values go out in the same step.
    /// </summary>
    private static bool SaveFailingFrom(int operation, HeadlessOptions options) => HeadlessApp.Run(options, app =>
    {
        var files = FaultyFiles.Install(operation);
        Preferences.SetString("profile", "new");
        Preferences.SetProtected("token", "secret");
        app.Step();
        return files.HasFailed;
    });
}

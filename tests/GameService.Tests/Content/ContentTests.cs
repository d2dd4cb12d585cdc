using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Content;
using Laneweaver.GameService.Content;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Tests.Content;

public class ContentTests : ServiceTest
{
    private const string FILES = "content/files/";

    protected override HeadlessOptions Offline => base.Offline with { PackagedFolder = Data.PathOf("Packaged") };

    public ContentTests()
    {
        string setup = Path.Combine("Assets", "Data", "EnvironmentsSetup.json");
        Data.Write(Path.Combine("Packaged", setup), File.ReadAllText(Path.Combine(new HeadlessOptions().PackagedFolder, setup)));
        Data.Write("Packaged/hints.txt", "packaged");
        Data.Write("Packaged/local.hash", $$"""[{"name":"hints.txt","md5":"{{new Body("packaged"u8.ToArray()).Md5}}"}]""");
    }

    [Theory]
    [InlineData("music*", "music/a.ogg", true)]
    [InlineData("*.bundle", "x.bundle2", false)]
    [InlineData("*.bundle", "a.bundle.bundle", true)]
    [InlineData("catalog_?.json", "catalog_1.json", true)]
    [InlineData("catalog_?.json", "catalog_12.json", false)]
    [InlineData("**", "", true)]
    [InlineData("", "", false)]
    public void PatternsMatchWholeNames(string pattern, string name, bool matches) =>
        Assert.Equal(matches, ContentService.Matches(name, [pattern]));

    [Fact]
    public void OnlyWhatHasChangedIsDownloadedAndItStaysWhenTheServiceIsGone()
    {
        Service.Data.Publish("hints.txt", "packaged");
        Service.Data.Publish("music/a.ogg", "first");
        Run(app => Assert.Equal(ContentSource.StreamingAssets, Sync(app).GetContentSource("hints.txt")));

        Service.Data.Publish("hints.txt", "newer");
        Run(app => Sync(app));
        Assert.Equal("GET content/get?app_name=laneweaver&platform=&version=1.0.0", $"{Service.Requests()[0]}");
        Assert.Equal([FILES + "music/a.ogg", FILES + "hints.txt"], Service.Requests(FILES).Select(request => request.Path));

        RunOffline(app =>
        {
            Assert.Equal(["hints.txt", "music/a.ogg"], Sync(app).GetContentFiles());
            Assert.Equal("newer", Read(app, "hints.txt"));
        });
    }

    [Fact]
    public void OtherFilesWaitForARequestAndTwoRequestsShareADownload() => Run(app =>
    {
        Service.Data.Publish("music1", "tune");
        Service.Data.Publish("car.bundle", "wheels");
        var content = Sync(app, new() { downloadAllOnStart = false, mandatoryFiles = ["music*"] });
        Assert.Equal(6, content.GetDownloadSize(["music1", "car.bundle", "unlisted"]));

        var paths = app.Await(Task.WhenAll(content.RequestFile("car.bundle"), content.RequestFile("car.bundle")));
        Assert.All(paths, path => Assert.Equal("wheels", File.ReadAllText(path!)));
        Assert.Single(Service.Requests(FILES + "car"));
        Assert.Null(app.Await(content.RequestFile("unlisted")));
    });

    [Fact]
    public void ProgressCountsBytesAndPassesOverAFailedFile() => Run(app =>
    {
        Service.Data.Publish("a", new string('a', 100));
        Service.Data.Publish("b", new string('b', 300));
        Service.Fail(FILES + "a", Fault.ServerError);
        Service.Fail(FILES + "b", Fault.StallHalfway);
        var content = Services.Start("content", new ContentService());
        app.SpinUntil(() => content.Progress == 250 / 400f);
        Assert.Equal(0.5f, content.GetFileProgress("b"));

        Service.Mend();
        app.Await(content.WhenSynced);
        Assert.Equal((1, false, true), (content.Progress, content.HasLocal("a"), content.HasLocal("b")));
    });

    [Fact]
    public void ADownloadCutShortLeavesTheOldFileInUse()
    {
        DownloadOldAndPublishNew();
        Service.Fail(FILES, Fault.CutBody);
        Run(app =>
        {
            Assert.Equal("old", File.ReadAllText(app.Await(Sync(app).RequestFile("file"))!));
            Assert.StartsWith("Not loaded: ", app.TakeErrors()[0]);
        });
        Assert.Equal(["file", "local.hash"], Directory.GetFiles(Data.PathOf("Content")).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("<html>Please sign in to the hotel's network</html>")]
    [InlineData("the real")]
    [InlineData("")]
    public void ABodyOfAnotherSizeThanListedIsNeitherKeptNorRecorded(string body)
    {
        Service.Data.Publish("file", "the real file");
        Service.Script(FILES + "file", body);
        Run(app =>
        {
            Assert.False(Sync(app).HasLocal("file"));
            Assert.StartsWith($"Not loaded: http://127.0.0.1:8020/{FILES}file ", Assert.Single(app.TakeErrors()));
        });
        Assert.Empty(Directory.GetFiles(Data.PathOf("Content")));

        Service.Mend();
        Run(app => Assert.Equal("the real file", SyncAndRead(app)));
    }

    [Fact]
    public void ABodyStopsAsSoonAsItPassesItsListedSize() => Run(app =>
    {
        Service.Data.Publish("file", "small");
        Service.Script(FILES + "file", new string('x', 100_000));
        Service.Fail(FILES, Fault.StallHalfway);
        Assert.False(Sync(app).HasLocal("file"));
        Assert.Contains("The reply is larger than the 5 bytes that this call may take", Assert.Single(app.TakeErrors()));
        Assert.InRange(Time.RealSinceStart, 0, 1);
    });

    [Fact]
    public void ABodyListedWithoutASizeStopsAtTheCap() => Run(app =>
    {
        const long MEGABYTE = 1024 * 1024;
        Service.Data.Publish("endless", new Body(new byte[MEGABYTE], Repeats: 513));
        Service.Script("content/get", """{"root":"files","resources":[{"name":"endless","path":"endless","md5":"1"}]}""");
        Assert.False(Sync(app).HasLocal("endless"));
        Assert.Contains($"The reply is larger than the {512 * MEGABYTE} bytes that this call may take", Assert.Single(app.TakeErrors()));
        Assert.False(File.Exists(Data.PathOf("Content/endless.part")));
    });

    [Fact]
    public void AWithdrawnDownloadGivesThePackagedFileBackAtOnce()
    {
        Service.Data.Publish("hints.txt", "newer");
        Run(app => Assert.Equal("newer", SyncAndRead(app, "hints.txt")));

        Service.Data.Withdraw("hints.txt");
        Run(app =>
        {
            var content = Sync(app, new() { cleanupPatterns = ["*.txt"] });
            Assert.Equal(ContentSource.StreamingAssets, content.GetContentSource("hints.txt"));
            Assert.Equal("packaged", Read(app, "hints.txt"));
        });
        RunOffline(app => Assert.Equal("packaged", SyncAndRead(app, "hints.txt")));
    }

    [Fact]
    public void AWithdrawnFileGoesWithItsUnfinishedDownloadEvenWithoutARecord()
    {
        Service.Data.Publish("kept", "kept");
        Service.Data.Publish("tips/old.txt", "old");
        Run(app => Sync(app));
        Data.Write("Content/unrecorded.png", "lost record");
        Data.Write("Content/big.png.part", "half");
        Data.Write("Content/kept.part", "half");
        string outside = Data.Write("outside.part", "mine");

        Service.Data.Withdraw("tips/old.txt");
        Run(app => Assert.Equal(["hints.txt", "kept"], Sync(app, new() { cleanupPatterns = ["*"] }).GetContentFiles().Order()));
        var left = Directory.GetFiles(Data.PathOf("Content"), "*", SearchOption.AllDirectories).Select(Path.GetFileName);
        Assert.Equal(["kept", "kept.part", "local.hash"], left.Order());
        Assert.Equal("mine", File.ReadAllText(outside));
    }

    /// <summary>The game never stores such a name, so a file that bears one is somebody else's: it is neither served nor an error.</summary>
    [Fact]
    public void AFileInTheContentFolderWhoseNameTheGameNeverGivesIsLeftAlone()
    {
        Service.Data.Publish("kept", "kept");
        Run(app => Sync(app));
        string odd = Data.Write("Content/notes.", "a player's");

        Run(app => Assert.Equal(["hints.txt", "kept"], Sync(app, new() { cleanupPatterns = ["*"] }).GetContentFiles().Order()));
        Assert.Equal("a player's", File.ReadAllText(odd));
    }

    [Fact]
    public void AFileDamagedSinceItWasStoredIsFetchedAgain()
    {
        string tune = new('m', 9_660);
        Service.Data.Publish("music/a.ogg", tune);
        Service.Data.Publish("resources/hints.en.txt", "hints");
        Service.Data.Publish("whole", "whole");
        Run(app => Sync(app));
        Data.Write("Content/music/a.ogg", tune[..4_000]);
        Data.Write("Content/resources/hints.en.txt", "");

        Run(app =>
        {
            Sync(app);
            Assert.Equal((tune, "hints"), (Read(app, "music/a.ogg"), Read(app, "resources/hints.en.txt")));
            Assert.Equal(2, app.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("fetching it again")));
        });
        Assert.Single(Service.Requests(FILES + "whole"));
    }

    [Fact]
    public void AHashListThatCannotBeWrittenLeavesTheFilesInUseWithOneErrorAndNoScratchFile()
    {
        Directory.CreateDirectory(Data.PathOf("Content/local.hash"));
        foreach (string name in new[] { "a", "b", "c" })
            Service.Data.Publish(name, name);
        Run(app =>
        {
            var content = Sync(app);
            Assert.Equal(["a", "b", "c"], new[] { "a", "b", "c" }.Where(content.IsUpToDate));
            Assert.Equal("b", Read(app, "b"));
            Assert.StartsWith("Cannot save ", Assert.Single(app.TakeErrors()));
        });
        Assert.False(File.Exists(Data.PathOf("Content/local.hash.tmp")));

        Run(app => Assert.Equal("c", SyncAndRead(app, "c")));
        Assert.Equal(3, Service.Requests(FILES).Count);
    }

    /// <summary>A file's place goes to the next without waiting for a frame, so that the frames do not set the pace.</summary>
    [Fact]
    public void ManySmallFilesComeAFewAtATimeAndTheHashListIsWrittenInBatches()
    {
        const int FILES_COUNT = 256;
        var names = Enumerable.Range(0, FILES_COUNT).Select(index => $"small/{index}").ToList();
        names.ForEach(name => Service.Data.Publish(name, name));
        Run(app =>
        {
            var files = new RecordedFiles();
            FileOperations.Current = files;
            var content = Services.Start("content", new ContentService());
            int frames = 0;
            for (; !content.WhenSynced.IsCompleted; frames++)
                app.Step();

            Assert.InRange(frames, 1, FILES_COUNT / 32);
            Assert.InRange(files.Events.Count(line => line == "replace local.hash.tmp local.hash"), 1, 2);
        });
        Run(app => Assert.All(names, name => Assert.True(Sync(app).IsUpToDate(name))));
        Assert.Equal(FILES_COUNT, Service.Requests(FILES).Count);
    }

    [Fact]
    public void AFileThatAKillLeftInPlaceUnrecordedIsKnownByItsSizeAndMd5()
    {
        DownloadOldAndPublishNew();
        Service.Data.Publish("other", "new");
        Data.Write("Content/file", "new");
        Data.Write("Content/other", "odd");
        Run(app => Assert.Equal(("new", "new"), (SyncAndRead(app), Read(app, "other"))));
        Assert.Equal([FILES + "file", FILES + "other"], Service.Requests(FILES).Select(request => request.Path));

        RunOffline(app => Assert.True(Sync(app).IsUpToDate("file")));
        Assert.Contains(Body.Text("new").Md5, File.ReadAllText(Data.PathOf("Content/local.hash")));
    }

    [LinkFact]
    public void FolderLinksInTheContentFolderAreNotFollowed()
    {
        Data.Write("Content/music/a.ogg", "tune");
        Data.Write("elsewhere/b.ogg", "not content");
        Directory.CreateSymbolicLink(Data.PathOf("Content/loop"), "..");
        Directory.CreateSymbolicLink(Data.PathOf("Content/music/loop"), Data.PathOf("Content"));
        Directory.CreateSymbolicLink(Data.PathOf("Content/elsewhere"), Data.PathOf("elsewhere"));
        RunOffline(app => Assert.Equal(["hints.txt", "music/a.ogg"], Sync(app).GetContentFiles().Order()));
    }

    [Fact]
    public void WhicheverFileOperationFailsTheNextStartHasAWholeFileAndCatchesUp()
    {
        for (int failing = 1; ; failing++)
        {
            Service.Data.Publish("stale.bundle", "stale");
            DownloadOldAndPublishNew();
            Service.Data.Withdraw("stale.bundle");
            bool hasFailed = HeadlessApp.Run(Online, app =>
            {
                var files = FaultyFiles.Install(failing);
                var indicator = new List<bool>();
                ContentService.OnDownloadStateChanged += indicator.Add;
                Assert.True(Sync(app, new() { cleanupPatterns = ["*.bundle"] }).WhenListReady.IsCompleted);
                Assert.Equal([true, false], indicator);
                return files.HasFailed;
            });

            RunOffline(app => Assert.Contains(SyncAndRead(app), new[] { "old", "new" }));
            Run(app => Assert.Equal("new", SyncAndRead(app)));
            if (!hasFailed)
                break;
        }

        Assert.False(File.Exists(Data.PathOf("Content/stale.bundle")));
    }

    [Fact]
    public void AHugeFileIsNotHeldInMemory() => Run(app =>
    {
        const int MEGABYTE = 1024 * 1024;
        Service.Data.Publish("huge", new Body(new byte[MEGABYTE], Repeats: 200));
        Service.Fail(FILES, Fault.StallHalfway);
        var content = Services.Start("content", new ContentService());

        // What has arrived is on the disk while the rest is still to come.
        var part = new FileInfo(Data.PathOf("Content/huge.part"));
        app.SpinUntil(() => content.GetDownloadedBytes("huge") == 100 * MEGABYTE);
        Assert.InRange(part.Length, 99 * MEGABYTE, 100 * MEGABYTE);

        Service.Mend();
        app.Await(content.WhenSynced);
        Assert.Equal(200 * MEGABYTE, new FileInfo(content.GetFullPath("huge")).Length);
    });

    [Fact]
    public void NoNameReachesOutOfTheContentFolder() => Run(app =>
    {
        string victim = Data.Write("victim", "mine");
        string[] names =
            [victim, "../victim", "a/../../victim", @"..\victim", "C:victim", "local.hash", "LOCAL.hash.", "local.hash.tmp", "",
                "music/a.part", "b.tmp"];
        var rows = names.Select(name => new { name, md5 = "1", path = "evil" });
        var unlisted = new { name = "b/../../victim", md5 = "1", path = "" };
        Data.Write("Content/local.hash", JsonConvert.SerializeObject(rows.Append(unlisted)));
        Service.Data.Publish("evil", "evil");
        Service.Script("content/get", JsonConvert.SerializeObject(new { root = "files", resources = rows }));

        Sync(app, new() { cleanupPatterns = ["*"] });
        Assert.Equal(2 * names.Length + 1, app.TakeErrors().Count);
        Assert.Empty(Service.Requests(FILES));
        Assert.Null(Read(app, "../victim"));
        Assert.Equal("mine", File.ReadAllText(victim));
    });

    [Theory]
    [InlineData("[]", false)]
    [InlineData("", false)]
    [InlineData("""{"resources":{"name":"a"}}""", false)]
    [InlineData("""{"resources":[{"name":"a","size":-1}]}""", true)]
    [InlineData("""{"resources":[null]}""", true)]
    [InlineData("{}", true)]
    [InlineData("""{"status":3,"error":"Not signed in"}""", false)]
    public void OnlyAListThatWasReadRemovesStaleFiles(string list, bool isRead)
    {
        Service.Data.Publish("old.bundle", "1");
        Service.Data.Publish("old.json", "1");
        Run(app => Sync(app));

        Service.Script("content/get", list);
        Run(app =>
        {
            var content = Sync(app, new() { cleanupPatterns = ["*.bundle", "*.txt"] });
            Assert.Equal(isRead, app.Await(content.WhenListReady));
            Assert.Equal(isRead ? ["hints.txt", "old.json"] : ["hints.txt", "old.bundle", "old.json"], content.GetContentFiles());
        });
    }

    [Fact]
    public void ARowThatCannotBeReadCostsThatRowOnly() => Run(app =>
    {
        Service.Data.Publish("good", "good");
        string good = JsonConvert.SerializeObject(new { name = "good", md5 = Body.Text("good").Md5, path = "good", size = 4 });
        string[] bad = ["""{"name":"a","version":"1.0.3"}""", """{"name":"b","size":-1}""", """{"name":"c","size":5000000000}""", "7"];
        Service.Script("content/get", $$"""{"root":"files","resources":[{{string.Join(',', bad)}},null,{{good}}]}""");

        Assert.Equal(["good"], Sync(app).GetContentFiles().Except(["hints.txt"]));
        var warnings = app.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
        Assert.Equal(bad.Length, warnings.Count(warning => warning.StartsWith("Leaving out row ", StringComparison.Ordinal)));
    });

    [Fact]
    public void AListThatTricklesInWithoutEndIsGivenUpAndTheIndicatorGoes() => Run(app =>
    {
        ContentService.ListWaitSeconds = 3;
        Service.Fail("content/get", Fault.Drip);
        var indicator = new List<bool>();
        ContentService.OnDownloadStateChanged += indicator.Add;
        var content = Services.Start("content", new ContentService());
        app.StepSeconds(2.5);
        Assert.Equal([true], indicator);

        app.StepUntil(() => content.Synced, maxSeconds: 1);
        Assert.False(app.Await(content.WhenListReady));
        Assert.Equal([true, false], indicator);
        Assert.Equal("Resources list not loaded: it took more than 3 s", Assert.Single(app.TakeErrors()));
    });

    [Fact]
    public void TheIndicatorLiftsAtItsDeadlineWhileAFileTricklesInAndTheFileGoesOnOutOfSight() => Run(app =>
    {
        ContentService.BatchWaitSeconds = 3;
        Service.Data.Publish("resources/hints.en.txt", new string('h', 2_930));
        Service.Data.Publish("quick", "quick");
        Service.Fail(FILES + "resources", Fault.Drip);
        var indicator = new List<bool>();
        ContentService.OnDownloadStateChanged += indicator.Add;
        var content = Services.Start("content", new ContentService());
        app.StepUntil(() => content.HasLocal("quick"), maxSeconds: 1);
        app.StepSeconds(2.5);
        Assert.Equal([true], indicator);

        app.StepUntil(() => indicator.Count == 2, maxSeconds: 1);
        Assert.True(content.IsDownloading("resources/hints.en.txt"));

        Service.Mend();
        app.Await(content.WhenSynced);
        Assert.Equal([true, false], indicator);
        Assert.Equal(new string('h', 2_930), Read(app, "resources/hints.en.txt"));
    });

    /// <summary>A file that waits behind eight stalled ones has not begun, so their idle limit is not its own.</summary>
    [Fact]
    public void FilesThatStallGiveUpTheirPlacesToTheFilesBehindThem() => Run(app =>
    {
        var names = Enumerable.Range(0, 8).Select(index => $"stalled{index}").Append("behind").ToList();
        names.ForEach(name => Service.Data.Publish(name, name));
        var rows = names.Select(name => new { name, path = name, md5 = Body.Text(name).Md5, size = name.Length });
        Service.Script("content/get", JsonConvert.SerializeObject(new { root = "files", resources = rows }));
        Service.Fail(FILES + "stalled", Fault.Stall);
        var content = Services.Start("content", new ContentService());
        app.StepSeconds(9.5, frameSeconds: 0.5);
        app.StepUntil(() => content.Synced, maxSeconds: 2);

        Assert.Equal(["behind"], names.Where(content.HasLocal));
        Assert.Equal(8, app.TakeErrors().Count(error => error.EndsWith(" Request timeout", StringComparison.Ordinal)));
    });

    [Fact]
    public void ASwitchableStoreStaysOfflineUntilItIsSwitchedOn() => Run(app =>
    {
        Service.Data.Publish("file", "text");
        var content = Sync(app, new() { storeStateSwitchable = true });
        Assert.Empty(Service.Requests());

        ContentService.SetOnlineState(true);
        app.StepUntil(() => content.HasLocal("file"));
    });

    private static ContentService Sync(HeadlessApp app, ContentService? content = null)
    {
        content = Services.Start("content", content ?? new ContentService());
        app.Await(content.WhenSynced);
        return content;
    }

    private static string? Read(HeadlessApp app, string name) => app.Await(SAHelper.ReadFile(name));

    private static string? SyncAndRead(HeadlessApp app, string name = "file")
    {
        Sync(app);
        return Read(app, name);
    }

    private void DownloadOldAndPublishNew()
    {
        Service.Data.Publish("file", "old");
        Run(app => Sync(app));
        Service.Data.Publish("file", "new");
    }

    private sealed class RecordedFiles : FileOperations
    {
        public List<string> Events { get; } = [];

        public override void Replace(string source, string target)
        {
            Events.Add($"replace {Path.GetFileName(source)} {Path.GetFileName(target)}");
            base.Replace(source, target);
        }
    }
}

using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Content;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Content;
using Laneweaver.GameService.Identity;
using Laneweaver.GameService.Roadmap;
using Laneweaver.GameService.Stats;
using Laneweaver.GameService.Telemetry;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.GameService.Tests.Client;

public class ReplyBoundsTests : ServiceTest
{
    /// <summary>What a line about a reply may take: its own words and an excerpt.</summary>
    private const int LONGEST_QUOTING_LINE = 3000;

    private const string URL = "http://127.0.0.1:8020/report";
    private const string REMOTE_CATALOG = "remote-content://catalog_remote.json";

    [Fact]
    public void AnUnreadableReplyIsQuotedInAnExcerptInTheLogAndInTheReport() => Run(app =>
    {
        Services.Start("report", new ReporterService());
        Service.Script("roadmap", new Body("<html>not a list "u8.ToArray(), Repeats: 12_000));
        Assert.Null(app.Await(Services.Start("roadmap", new RoadmapService()).GetRoadmap()));
        app.Settle();

        string error = Assert.Single(app.TakeErrors());
        Assert.StartsWith("Cannot parse the roadmap: <html>not a list", error);
        Assert.InRange(error.Length, 0, LONGEST_QUOTING_LINE);
        var report = JObject.Parse(Assert.Single(Service.Requests("report")).Body);
        Assert.Equal(error, $"{report["message"]}");
    });

    /// <summary>A NUL makes the log a binary file to grep, and a line break lets a reply write a line of its own.</summary>
    [Theory]
    [InlineData("content/get", "Cannot parse list at ")]
    [InlineData("roadmap", "Cannot parse the roadmap: ")]
    [InlineData("report", "[network] Http response: ")]
    public void AQuotedReplyKeepsToItsLine(string path, string start) => Run(app =>
    {
        const string HOSTILE = "<p>no\0list\r\n[Error] Forged\u2028line\ttab\u0085</p>";
        Service.Script(path, HOSTILE);
        if (path == "content/get")
            app.Await(Services.Start("content", new ContentService()).WhenSynced);
        else if (path == "roadmap")
            app.Await(Services.Start("roadmap", new RoadmapService()).GetRoadmap());
        else
            Assert.ThrowsAny<JsonException>(() => app.Await(Services.Start("report", new PlainService()).SendAsync<Response>("", null)));
        string line = Assert.Single(app.Messages, message => message.StartsWith(start));
        app.TakeErrors();
        Assert.EndsWith(@"<p>no\u0000list\r\n[Error] Forged\u2028line\ttab\u0085</p>", line);
    });

    [Fact]
    public void AReplyBeyondItsBoundIsRefusedWithAClearError() => Run(app =>
    {
        Service.Script("roadmap", new Body("""{"id":"1","content":"Rain"},"""u8.ToArray(), Repeats: 10_000));
        Assert.Null(app.Await(Services.Start("roadmap", new RoadmapService()).GetRoadmap()));
        Assert.Equal($"The reply is larger than the {ReplyLimits.ROADMAP_BYTES} bytes that this call may take", app.TakeErrors().Single());
    });

    /// <summary>Each of these is held whole once fetched, so a body past its bound must end the fetch before it is held.</summary>
    [Theory]
    [InlineData("catalog", ReplyLimits.CATALOG_BYTES)]
    [InlineData("bundle", ReplyLimits.BUNDLE_BYTES)]
    [InlineData("music track", ReplyLimits.MUSIC_TRACK_BYTES)]
    [InlineData("content file", ReplyLimits.CONTENT_FILE_BYTES)]
    [InlineData("content file on the device", ReplyLimits.CONTENT_FILE_BYTES)]
    public void AFetchThatIsHeldWholeEndsAtItsBound(string what, long bound) => Run(app =>
    {
        Service.Script("report", new Body([(byte)' '], (int)bound + 1));
        Service.Script("hash", "2");
        Catalog.IdTransform = location => location.Id.EndsWith(".hash", StringComparison.Ordinal) ? URL.Replace("report", "hash") : URL;
        string error = what switch
        {
            "catalog" => Assert.ThrowsAny<InvalidDataException>(() => app.Await(Catalog.UpdateAsync([REMOTE_CATALOG]))).Message,
            "bundle" => Assert.ThrowsAny<InvalidDataException>(() => app.Await(Catalog.LoadAsync<SceneObject>(
                new CatalogLocation("car", "Cars/Remote", "SceneObject", [CatalogLocation.OfFile("remote-content://car.bundle")])))).Message,
            "music track" => LoadTrack(),
            "content file" => ReadContentFile(URL),
            _ => ReadContentFile(Data.Write("big.json", new byte[bound + 1])),
        };
        Assert.Contains($"The reply is larger than the {bound} bytes that this call may take", error);

        string LoadTrack()
        {
            var track = AudioClip.Load(URL, AudioType.OggVorbis);
            app.Await(track.Loading);
            return track.Error ?? "";
        }

        string ReadContentFile(string url)
        {
            SAHelper.ContentManager = new OneFile(url);
            Assert.Null(app.Await(SAHelper.ReadFileBin("big")));
            return Assert.Single(app.TakeErrors());
        }
    });

    /// <summary>One whose hash cannot be fetched counts as unchanged.</summary>
    [Fact]
    public void ACatalogHashPastItsBoundTellsOfNoChange() => Run(app =>
    {
        Catalog.IdTransform = _ => URL;
        Service.Script("report", new Body([(byte)'7'], (int)ReplyLimits.CATALOG_HASH_BYTES));
        Assert.Equal([REMOTE_CATALOG], app.Await(Catalog.CheckForUpdatesAsync()));

        Service.Script("report", new Body([(byte)'7'], (int)ReplyLimits.CATALOG_HASH_BYTES + 1));
        Assert.Empty(app.Await(Catalog.CheckForUpdatesAsync()));
    });

    [Fact]
    public void ListsKeepNoMoreEntriesThanTheGameTakes() => Run(app =>
    {
        Service.Data.Roadmap.AddRange(Enumerable.Range(0, ReplyLimits.ROADMAP_ENTRIES + 1).Select(entry => new RoadmapEntry($"{entry}")));
        for (int score = 0; score <= ReplyLimits.BEST_RESULTS; score++)
            Service.Data.AddResult("farm_o0", "p", score, "car.a");
        Preferences.SetProtected("token", ServiceData.TOKEN);
        Services.Start("identity", new IdentityService());

        var roadmap = app.Await(Services.Start("roadmap", new RoadmapService()).GetRoadmap());
        var best = app.Await(Services.Start("stats", new StatsService()).GetBestResults());
        Assert.Equal((ReplyLimits.ROADMAP_ENTRIES, ReplyLimits.BEST_RESULTS), (roadmap!.Count, best!.Length));
        var errors = app.TakeErrors();
        Assert.All(["The roadmap holds", "The list of best results holds"], start => Assert.Contains(errors, error => error.StartsWith(start)));
    });

    private sealed class PlainService : RestServiceBase;

    private sealed class OneFile(string url) : IContentManager
    {
        public bool Synced => true;

        public List<string> GetContentFiles() => ["big"];

        public ContentSource GetContentSource(string name) => ContentSource.Persistant;

        public string GetUrl(string name) => url;
    }
}

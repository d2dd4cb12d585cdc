/*
 * Starts the game on damaged, nonsensical, unreadable or unwritable stored data and expects a
 * playable garage and sound accounts. Most tests write preferences.json or install faulty file
 * operations before the app starts, then run PlayAndCheckBooks, which ServiceFaultTests uses as
 * well. Some tests start the app more than once on the same data folder, so that a later start has
 * to live with what an earlier one left behind.
 */
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Run;
using Laneweaver.Game.Tests.Online;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Identity;
using Laneweaver.StandIn;
using Newtonsoft.Json.Linq;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Faults;

/// <summary>Whatever the data folder holds or refuses, the garage comes up and a run can be played.</summary>
public class StoredDataTests : OnlineGameTest
{
    /// <summary>
    /// Three dollar signs leave single and double braces as plain JSON, and only triple ones insert
    /// a value. Several entries are themselves JSON kept as text, as the game stores them; the
    /// single quotes and bare names rely on Json.NET's lenient parser.
    /// </summary>
    private const string SOUND_PREFERENCES = $$$"""
        {
          profile: '{"version":2,"units":[{"id":1,"resourceId":"car.pico.hatch"}],"unitIndex":1,"squad":[1],"base_distance":75}',
          gameConfig: '{"lanes":4,"difficulty":1,"location":"farmland","hasOncomingLane":true}',
          camera: 2,
          settings: '{"master":"50","quality":"0","language":"English"}',
          howtoStates: '{"keyboard":1}',
          EnvConfiguration: '{"config":{"gameplay.restart_distance":"0.5"}}',
          onlineStorageState: 1,
          "ContentKellix.BuildGUID": "1|1.0.0",
          token: "{{{ServiceData.TOKEN}}}",
          "gameservice.token": "{{{ServiceData.TOKEN}}}",
          storedResults: '[{"mission":"farmland_o0","value":900}]',
          statsUseOnline: 1,
          lastAlertVersion: "1.0.1",
          lastAlertDate: 20000,
          deviceId: "0b6c1c0e-5d1f-4a53-9d57-2f6f3c1f7a10"
        }
        """;

    /// <summary>
    /// Each entry takes the sound value and returns its replacement. Cut short turns "1.0.1" into
    /// "1." and the single digit of camera into an empty text; the wrong type swaps texts for a
    /// number and the rest for a text; the wrong shape swaps lists for an object and the rest for a
    /// list.
    /// </summary>
    private static readonly Dictionary<string, Func<JToken, JToken>> Damages = new()
    {
        ["empty"] = _ => "",
        ["cut short"] = sound => $"{sound}"[..($"{sound}".Length / 2)],
        ["null"] = _ => JValue.CreateNull(),
        ["the text null"] = _ => "null",
        ["of the wrong type"] = sound => sound.Type == JTokenType.String ? 7 : "seven",
        ["of the wrong shape"] = sound => $"{sound}".StartsWith('[') ? "{\"a\":1}" : "[1,[]]",
    };

    /// <summary>
    /// Six damages to all 15 keys at once make 6 cases in the short form; key by key they make 90.
    /// </summary>
    public static IEnumerable<object[]> DamagedKeys =>
        from keys in Soak.TogetherOrInTurn([.. JObject.Parse(SOUND_PREFERENCES).Properties().Select(property => property.Name)])
        from damage in Damages.Keys
        select new object[] { damage, string.Join(',', keys) };

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void PreferencesThatAreDamaged(string damage, string keys)
    {
        var preferences = JObject.Parse(SOUND_PREFERENCES);
        // No key holds a comma, so the joined text splits cleanly. The indexer takes a name and
        // not a path, so the dots in some keys do no harm.
        foreach (string key in keys.Split(','))
            preferences[key] = Damages[damage](preferences[key]!);
        Data.Write("preferences.json", $"{preferences}");

        // Without the configuration's endpoint, so that its stored copy is read.
        Service.Fail("config/", Fault.ServerError);
        Run(PlayAndCheckBooks);
    }

    /// <summary>
    /// The cases leave out the outer braces, which the test adds. They reach past the ranges of the
    /// types: 1e300 is too large for a float, and with 2147483647 money one more coin overflows an
    /// int.
    /// </summary>
    [Theory]
    [InlineData("""
        gameConfig: { lanes: 1, difficulty: -3, location: "atlantis" },
        profile: { units: null, squad: null, currencies: null, missions: null, unlocks: null, stats: null, base_distance: -1e9 },
        settings: { master: null, music: "-5", quality: "99", language: null, resolution: "0 x 0", terrain_detail: null },
        storedResults: [null, { mission: null, data: null }], camera: -1, EnvConfiguration: { config: null }
        """)]
    [InlineData("""
        gameConfig: { lanes: 2000000000, difficulty: 2000000000, location: "atlantis", hasOncomingLane: true },
        profile: {
          units: [null, { id: 1, resourceId: null, props: null, stats: null }], squad: [7, 1], unlocks: [null, ""],
          base_distance: 1e300, currencies: [null, { id: null }, { id: "tickets", count: 5 },
            { id: "lastTicketTime", count: 2000000000 }, { id: "money", count: -70 }]
        },
        settings: { master: "2000000000", quality: "-1", language: "Klingon", camera_effects: "yes" }, camera: 99
        """)]
    [InlineData("""
        gameConfig: { lanes: 0, location: "city" },
        profile: {
          version: 1, units: [{ id: 1, resourceId: "car.gone", props: { color: "color..-1" } }], squad: [1], base_distance: "NaN",
          missions: { city_o0: -5, "": 2147483647 }, money: "lots", tickets: 1e30, currencies: [{ id: "tickets", count: 3 }]
        }
        """)]
    [InlineData("""
        gameConfig: { lanes: -4, location: "" },
        profile: {
          units: [{ id: 1, resourceId: "car.kite.bike", props: { color: null }, stats: { runs: 2147483647 } },
            { id: 2, resourceId: "traffic.bus" }],
          squad: [1, 1], unitIndex: 0, base_distance: NaN, currencies: [{ id: "money", count: 2147483647 }]
        },
        EnvConfiguration: { "gameplay.restart_distance": "1e38", "gameplay.oncoming_mult": "-1e38", "service.stats": "{{" }
        """)]
    public void PreferencesThatHoldNonsense(string values)
    {
        var preferences = JObject.Parse($"{{{values}}}");
        // Objects and lists are turned into text, the form in which the game stores them; plain
        // values such as camera stay as they are.
        foreach (var property in preferences.Properties().Where(property => property.Value is JContainer))
            property.Value = property.Value.ToString();
        Data.Write("preferences.json", $"{preferences}");

        Service.Fail("config/", Fault.ServerError);
        Run(PlayAndCheckBooks);
    }

    [Fact]
    public void ADataFolderThatTakesNoWrites()
    {
        SampleData.Fill(Service.Data);
        // The faults go in before the start, so even the first save of the start meets them.
        HeadlessApp.Run(Online with { BeforeStart = _ => FaultyFiles.Install(failFrom: 1) }, PlayAndCheckBooks);

        // Nothing may be left behind, not even an empty or half-written file in a subfolder.
        Assert.Empty(Directory.GetFiles(Data.Path, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Nothing that the game keeps, downloads included, can be read back: it plays from what it carries. The sign-in that a
    /// booked run starts ends on its own time, so each start waits for it: the first until what it keeps is on the disk, the
    /// second until it has sealed its new session, which is when it looks for the key.
    /// </summary>
    [Fact]
    public void ADataFolderWhoseFilesCannotBeRead()
    {
        string[] kept = ["preferences.json", "preferences.json.bak", "secret.key", "Content/local.hash"];
        SampleData.Fill(Service.Data);
        HeadlessApp.Run(Online, app =>
        {
            PlayAndCheckBooks(app);
            // The second start proves something only if these files exist by then.
            app.StepUntil(() => kept.All(name => File.Exists(Data.PathOf(name))) && IsSignedIn());
            app.Step();
        });

        var files = new FaultyFiles { UnreadableFolder = Data.Path };
        HeadlessApp.Run(Online with { BeforeStart = _ => FileOperations.Current = files }, app =>
        {
            PlayAndCheckBooks(app);
            app.StepUntil(IsSignedIn);
        });
        // Each kept file must be among the refused reads; further ones are allowed. Without this
        // the test would also pass if the game had not tried to read them.
        Assert.Superset(kept.ToHashSet(), files.RefusedReads);
    }

    /// <summary>
    /// False as well while the service does not exist yet.
    /// </summary>
    private static bool IsSignedIn() => RestServiceBase.Get<IdentityService>() is { UserId: not 0 };

    [Fact]
    public void AReadOnlyDataFolderIsToldOfInTheFirstGarageOnly() =>
        HeadlessApp.Run(Offline with { BeforeStart = _ => FaultyFiles.Install(failFrom: 1) }, app =>
        {
            const string NOTICE = "Progress is not being saved: the data folder cannot be written to";
            app.WaitForGarage();
            // The notice gets a second to appear here, and the same second below makes its absence
            // mean something.
            app.StepSeconds(1);
            Assert.Single(app.VisibleTexts(), NOTICE);

            app.PlayARun();
            app.ClickText("Garage");
            app.WaitForGarage();
            app.StepSeconds(1);
            Assert.DoesNotContain(NOTICE, app.VisibleTexts());
        });

    /// <summary>The disk dies at each operation of the save that books a run. Each start checks the one before.</summary>
    [Fact]
    public void ARunIsSavedWholeOrNotAtAll()
    {
        string[] allowed = [];
        // Each turn lets the save fail one operation later, and the loop ends with the first save
        // that gets through. If a save took three operations, there would be four runs, failing at
        // 1, 2 and 3 and then not at all.
        for (var (failing, hasFailed) = (1, true); hasFailed; failing++)
        {
            (hasFailed, allowed) = HeadlessApp.Run(Offline, app =>
            {
                // Read before the garage comes up. The profile must be exactly the text from
                // before or after the previous run's booking, never a mixture or nothing; the
                // first turn has no run before it.
                Assert.True(failing == 1 || allowed.Contains(Preferences.GetString("profile")), $"Lost at operation {failing - 1}");
                app.WaitForGarage();
                app.StartDriving();
                app.DriveAtTraffic(metresBeside: 0, until: () => !Car.Alive);
                // The car is wrecked but the run is not booked yet. The faults are installed only
                // now, so that the operations are counted from here and not from the start.
                string before = Preferences.GetString("profile")!;

                var files = FaultyFiles.Install(failing);
                app.DriveIntoTraffic();
                string after = Preferences.GetString("profile")!;
                // The profile in memory must change even if the disk failed. Were both texts
                // equal, the next start's check could not tell a kept run from a lost one.
                Assert.NotEqual(before, after);
                return (files.HasFailed, new[] { before, after });
            });
        }
    }

    internal static void PlayAndCheckBooks(HeadlessApp app)
    {
        app.PlayARun();

        // Stored lanes of -4 or 2000000000 must have been brought into what the locations offer.
        Assert.InRange(GameConfig.Lanes, 2, LocationDescription.All.Max(location => location.Lanes));
        Assert.InRange(Gameplay.Score, 0, 1_000_000);
        Assert.InRange(Gameplay.bonusMult, 0, 1000);
        // What the run earned is the least that must be there, so a stored debt or an overflow
        // into negative numbers fails.
        Assert.InRange(Profile.GetCurrency(ProfileKeys.MONEY), Gameplay.Money, int.MaxValue);
        Assert.InRange(Profile.GetCurrency(ProfileKeys.TICKETS), 0, int.MaxValue);
        // NaN sorts below 0 and infinity above MaxValue, so a missing value, a stored NaN and an
        // overflowing 1e300 would each fail here.
        Assert.InRange(Profile.GetMetaFloat(ProfileKeys.BASE_DISTANCE, float.NaN), 0, float.MaxValue);
        Assert.InRange(ZunProfileManager.instance!.GetTicketsRefillProgrses(), -1, 1);
        Assert.InRange(Engine.Audio.AudioListener.Volume, 0, 1);
    }
}

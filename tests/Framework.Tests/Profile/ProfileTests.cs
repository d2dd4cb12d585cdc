/*
 * Checks how the player's profile is stored, read back, repaired and changed. Start optionally
 * puts a text into the preferences and then adds the store and the ProfileManager, which reads
 * that text; tests change the profile, save it and compare the stored JSON letter for letter. Two
 * HeadlessApp runs over one data folder act as a restart. Damaged input must cost no more than the
 * damaged part, and the old text is kept under a numbered key.
 */
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Framework.Tests.Profile;

public class ProfileTests
{
    /// <summary>
    /// The stored form of a fresh profile, which is also what remains when the stored one cannot be
    /// used at all.
    /// </summary>
    private const string EMPTY = """
        {"difficulty":0,"version":1,"units":[],"items":[],"currencies":[],"unitIndex":0,"itemIndex":0,"squad":[],"missions":{},"unlocks":[],"props":{},"stats":{}}
        """;

    [Fact]
    public void TheStoredFormIsExact() => HeadlessApp.Run(_ =>
    {
        AddTable("id,inventory1,inventory2,skills\nA,jack,,drift\nB,,map,");
        var manager = Start();
        var profile = manager.Profile;
        // Ids count up from 1, so two units and their two items leave both indexes at 2. Empty
        // table cells make no item and no skill.
        new LocalProfileInitializer { unitsCount = 2, initClasses = ["A", "B"], unlocks = ["desert"] }.InitProfile(profile);
        profile.AddCurrency("money", 0, -3);
        // Owner 2 gets an entry of its own beside owner 0, and the -3 above is stored without
        // being raised to zero.
        profile.AddCurrency("money", 2, 4);
        profile.CompleteMission("m");
        profile.units[0].SetProp("color", "red");
        profile.UpdateStat("runs", 2);
        // A meta value becomes a key of the profile object itself, behind the known fields.
        profile.SetMeta("base_distance", 0f);

        manager.SaveProfile();

        Assert.Equal(
            """
            {"difficulty":0,"version":1,"units":[
            {"id":1,"name":"unit_1","resourceId":"A","skills":["drift"],"props":{"color":"red"},"stats":{}},
            {"id":2,"name":"unit_2","resourceId":"B","skills":[],"props":{},"stats":{}}],"items":[
            {"id":1,"owner":1,"resourceId":"jack","count":1,"slot":0,"attachedTo":0,"state":null},
            {"id":2,"owner":2,"resourceId":"map","count":1,"slot":0,"attachedTo":0,"state":null}],
            "currencies":[{"id":"money","count":-3,"owner":0},{"id":"money","count":4,"owner":2}],
            "unitIndex":2,"itemIndex":2,"squad":[1,2],"missions":{"m":5},"unlocks":["desert"],"props":{},"stats":{"runs":2},
            "base_distance":0.0}
            """.ReplaceLineEndings(""),
            Preferences.GetString("profile"));
    });

    [Fact]
    public void UnknownKeysSurviveARestartUnchanged()
    {
        // These are things a JSON reader may convert or swallow: a text that looks like a date, a
        // number too large for an int, a $type key, and names that differ from known fields only
        // in case. All must come back as they were written.
        const string EXTRAS = """
            ,"half":2.5,"big":12345678901,"when":"2026-01-02T03:04:05+01:00","on":true,"none":null,"meta":1,"Units":5,"SQUAD":"x","deep":{"$type":"x","a":[1,null]}}
            """;
        using var data = new TempFolder();
        var options = new HeadlessOptions { DataFolder = data.Path };
        // SaveProfile is not called, so the changed version has to be stored when the app ends.
        // Cutting the last character of EMPTY takes off its closing brace, and EXTRAS brings a new
        // one.
        HeadlessApp.Run(options, _ => Start(EMPTY[..^1] + EXTRAS).Profile.version = 2);

        HeadlessApp.Run(options, _ =>
        {
            Assert.Equal(EMPTY[..^1].Replace("\"version\":1", "\"version\":2") + EXTRAS, Preferences.GetString("profile"));
            var profile = Start().Profile;
            // The int reading cuts 2.5 to 2, and a value that is no number gives the caller's
            // fallback.
            Assert.Equal((2.5f, 2, 7), (profile.GetMetaFloat("half"), profile.GetMetaInt("half"), profile.GetMetaFloat("on", 7)));
        });
    }

    /// <summary>The good profile that each damaged one below departs from.</summary>
    private const string GOOD = """
        {"difficulty":0,"version":2,"units":[{"id":1,"name":null,"resourceId":"car.a","skills":[],"props":{"color":"red"},"stats":{"runs":3}}],
        "items":[],"currencies":[{"id":"money","count":900,"owner":0},{"id":"tickets","count":7,"owner":0}],"unitIndex":1,"itemIndex":0,
        "squad":[1],"missions":{"city_o0":4000},"unlocks":["color.a.1"],"props":{},"stats":{"runs":3},"base_distance":75.5}
        """;

    /// <summary>
    /// The entry exactly as it stands in GOOD, so that Replace finds it.
    /// </summary>
    private const string MONEY = """{"id":"money","count":900,"owner":0}""";

    /// <summary>
    /// Each case gives a piece of GOOD, its damaged form and what must be stored afterwards.
    /// Numbers beyond int go to the nearest limit, 12.5 is cut to 12, and NaN or text becomes 0.
    /// List elements of the wrong type are dropped. The unusable unitIndex comes back as 1, the id
    /// of the only unit, and not as the 0 of a fresh profile. The double brace after "runs" matches
    /// the stats of the unit, not those of the profile.
    /// </summary>
    [Theory]
    [InlineData(MONEY, """{"id":"money","count":-1e30,"owner":0}""", """{"id":"money","count":-2147483648,"owner":0}""")]
    [InlineData(MONEY, """{"id":"money","count":12.5,"owner":0}""", """{"id":"money","count":12,"owner":0}""")]
    [InlineData(MONEY, """{"id":"money","count":1099511627776,"owner":0}""", """{"id":"money","count":2147483647,"owner":0}""")]
    [InlineData(MONEY, """{"id":"money","count":NaN,"owner":0}""", """{"id":"money","count":0,"owner":0}""")]
    [InlineData("\"tickets\",\"count\":7", "\"tickets\",\"count\":\"abc\"", "\"tickets\",\"count\":0")]
    [InlineData("\"squad\":[1]", "\"squad\":[null,1,\"x\"]", "\"squad\":[1]")]
    [InlineData("\"city_o0\":4000}", "\"city_o0\":4000,\"farmland_o1\":null}", "\"city_o0\":4000}")]
    [InlineData("\"stats\":{\"runs\":3}}", "\"stats\":{\"runs\":99999999999}}", "\"stats\":{\"runs\":2147483647}}")]
    [InlineData("\"units\":[", "\"units\":[7,[],", "\"units\":[")]
    [InlineData("\"unitIndex\":1", "\"unitIndex\":{}", "\"unitIndex\":1")]
    [InlineData("\"unlocks\":[\"color.a.1\"]", "\"unlocks\":\"color.a.1\"", "\"unlocks\":[]")]
    public void ABadValueFallsBackAndTheRestIsKept(string good, string damaged, string kept)
    {
        using var data = new TempFolder();
        // A copy made earlier must survive: repairing single values does not replace the backup of
        // the preferences file.
        data.Write("preferences.json.bak", "the last good copy");
        string stored = GOOD.ReplaceLineEndings("").Replace(good, damaged);
        // Going through JObject escapes the quotes, as the profile is stored as text inside JSON.
        data.Write("preferences.json", new JObject { ["profile"] = stored }.ToString());

        HeadlessApp.Run(new HeadlessOptions { DataFolder = data.Path }, app =>
        {
            Start().SaveProfile();
            app.Step();

            Assert.Equal(GOOD.ReplaceLineEndings("").Replace(good, kept), Preferences.GetString("profile"));
            // The text as it was before the repair stays available.
            Assert.Equal(stored, Preferences.GetString("profile.unreadable1"));
            Assert.Contains(app.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("The stored profile's"));
            Assert.Empty(app.TakeErrors());
        });
        Assert.Equal("the last good copy", File.ReadAllText(data.PathOf("preferences.json.bak")));
    }

    /// <summary>
    /// The second argument is the text expected to be set aside, or null where the file counts as
    /// holding no profile. A number or an array that is not wrapped in a text is set aside as its
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"profile":"","camera":1}""", null)]
    [InlineData("""{"profile":"null"}""", null)]
    [InlineData("""{"profile":null}""", null)]
    [InlineData("""{"profile":"[]"}""", "[]")]
    [InlineData("""{"profile":"{\"units\":[{\"id\":1"}""", """{"units":[{"id":1""")]
    [InlineData("""{"profile":"7"}""", "7")]
    [InlineData("""{"profile":7}""", "7")]
    [InlineData("""{"profile":[{"version":2}]}""", """[{"version":2}]""")]
    public void OnlyAProfileThatIsNoObjectIsSetAsideWhole(string file, string? setAside)
    {
        using var data = new TempFolder();
        data.Write("preferences.json", file);
        var options = new HeadlessOptions { DataFolder = data.Path };

        HeadlessApp.Run(options, app =>
        {
            // The first number is taken, so the next copy must go to 2 and leave this one alone.
            Preferences.SetString("profile.unreadable1", "an earlier one");
            Start().SaveProfile();
            Assert.Equal(EMPTY, Preferences.GetString("profile"));
            Assert.Equal(setAside, Preferences.GetString("profile.unreadable2"));
            Assert.Equal(setAside is null ? 0 : 1, app.TakeErrors().Count);
        });
        // Here the backup file is made exactly when a whole profile is set aside.
        Assert.Equal(setAside is null, File.Exists(data.PathOf("preferences.json.bak")));
    }

    [Fact]
    public void AProfileStoredAsAnObjectIsRead()
    {
        using var data = new TempFolder();
        // The profile is nested as an object rather than as escaped text; saving turns it into the
        // one-line text form.
        data.Write("preferences.json", $$"""{"profile":{{GOOD}}}""");

        HeadlessApp.Run(new HeadlessOptions { DataFolder = data.Path }, _ =>
        {
            Start().SaveProfile();
            Assert.Equal(GOOD.ReplaceLineEndings(""), Preferences.GetString("profile"));
        });
    }

    [Fact]
    public void OnlyFreeUnitsAreMadeOnDemand() => HeadlessApp.Run(_ =>
    {
        AddTable("id,price\nfree,0\nowned,5\ndear,5");
        // Most fields are missing and the unit's stats are null, yet the profile loads and the
        // stats can be counted further down.
        var manager = Start("""{"units":[{"id":4,"resourceId":"owned","stats":null}],"unitIndex":4,"squad":[4]}""");

        Assert.Null(manager.GetOrCreateFreeUnit("dear"));
        Assert.False(manager.IsUnitAvailable("dear"));
        // A unit that is owned already is returned despite its price.
        Assert.Same(manager.GetUnitInSquad(0), manager.GetOrCreateFreeUnit("owned"));
        // The new id follows the stored unitIndex of 4.
        Assert.Equal(5, manager.GetOrCreateFreeUnit("free")!.id);

        manager.Profile.UpdateStat("runs", 2);
        manager.Profile.units.ForEach(unit => unit.UpdateStat("runs", unit.id));
        // The profile's own 2 and the units' 4 and 5 add up to 11.
        Assert.Equal(11, manager.Profile.GetStat("runs", fromAllUnits: true));
    });

    [Fact]
    public void TheDebugCopyRoundTripsAndABrokenOneChangesNothing() => HeadlessApp.Run(app =>
    {
        var manager = Start();
        manager.AddMoney();
        manager.writeProfileToLocal!.Trigger();
        manager.AddMoney();
        manager.readProfileFromLocal!.Trigger();

        File.WriteAllText(Path.Combine(Application.Folders.PersistentData, "profile.json"), "");
        manager.readProfileFromLocal.Trigger();
        // The amount of one AddMoney: the import took back the second, and the empty file changed
        // nothing.
        Assert.Equal(5000, manager.Profile.GetCurrency("money"));
        Assert.Contains(app.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("The profile is not imported"));
    });

    private static void AddTable(string text) => new SceneObject("Table").Add(new CsvObjectFactory { csvTable = new TextAsset(text) });

    private static ProfileManager Start(string? stored = null)
    {
        // The text has to be in place before the manager is added. Null leaves the preferences as
        // they are, which the tests with a data folder rely on.
        if (stored is not null)
            Preferences.SetString("profile", stored);

        var holder = new SceneObject("Profile");
        holder.Add<PreferencesProfileStore>();
        return holder.Add(new ProfileManager { readProfileFromLocal = new GameEventChannel(), writeProfileToLocal = new GameEventChannel() });
    }
}

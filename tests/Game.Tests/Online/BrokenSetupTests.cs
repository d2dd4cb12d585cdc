/*
 * Starts the game with a damaged table of service addresses. The constructor copies the packaged
 * folder into the test's data folder, the Offline options point the game at that copy, and each
 * test damages the copy before its Run. A table that cannot be used must give one error and a game
 * without requests, while small slips give warnings only.
 */
using Newtonsoft.Json.Linq;

namespace Laneweaver.Game.Tests.Online;

/// <summary>The table of service addresses is edited by hand, so the game must outlive a slip in it.</summary>
public sealed class BrokenSetupTests : OnlineGameTest
{
    private const string SETUP = "Assets/Data/EnvironmentsSetup.json";

    /// <summary>
    /// xUnit builds a new instance for each case, so each one damages a fresh copy and the built
    /// folder stays as it was.
    /// </summary>
    public BrokenSetupTests()
    {
        string built = new HeadlessOptions().PackagedFolder;
        foreach (string file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            string copy = Data.PathOf(Path.Combine("Packaged", Path.GetRelativePath(built, file)));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    protected override HeadlessOptions Offline => base.Offline with { PackagedFolder = Data.PathOf("Packaged") };

    /// <summary>
    /// The position is where the parser stumbles, not where the slip is: the comma cut from the
    /// buildEnv line is missed only on the line after it.
    /// </summary>
    [Theory]
    [InlineData("\"buildEnv\": \"release\",", "\"buildEnv\": \"release\"", "line 6, position 2")]
    [InlineData("]\n}", "", "line 21")]
    [InlineData("", """{"type":"NetworkSetup","environments":[]}""", "names no environment")]
    [InlineData("", """{"type":"NetworkSetup","environments":null}""", "names no environment")]
    [InlineData("", """{"type":"NetworkSetup","environments":[null]}""", "names no environment")]
    public void AGameWithABrokenTableOfAddressesPlaysOfflineAndSaysWhereItIsBroken(string cut, string put, string where)
    {
        string setup = File.ReadAllText(Data.PathOf("Packaged/" + SETUP));
        // Stops the case from passing on an undamaged table once the packaged text has changed.
        Assert.Contains(cut, setup);
        // Without a text to cut, the whole file is replaced; string.Replace would throw on an
        // empty search text.
        File.WriteAllText(Data.PathOf("Packaged/" + SETUP), cut.Length > 0 ? setup.Replace(cut, put) : put);
        Run(app =>
        {
            SettleInGarage(app);
            app.EnterRun();
            Assert.Contains(where, Assert.Single(app.TakeErrors()));
            Assert.Empty(Service.Requests());
        });
    }

    /// <summary>Nulls count as missing and blanks around texts as layout, each with a warning; the service is found.</summary>
    [Fact]
    public void SlipsInTheTableCostOnlyThemselves()
    {
        string path = Data.PathOf("Packaged/" + SETUP);
        var setup = JObject.Parse(File.ReadAllText(path));
        var release = (JObject)setup["environments"]![0]!;
        var items = (JArray)release["configItems"]!;
        release["environment"] = " release ";
        items[0]!["key"] = $" {items[0]!["key"]}";
        items[0]!["value"] = $"{items[0]!["value"]}\t";
        items.Add(JValue.CreateNull());
        items.Add(new JObject { ["key"] = "service.spare", ["value"] = null });
        setup["buildEnv"] = null;
        var spare = new JObject { ["environment"] = "spare", ["configItems"] = null };
        // Json.NET clones a token that already has a parent, so release must be edited before this
        // line; later edits would not reach the file.
        setup["environments"] = new JArray(JValue.CreateNull(), release, spare);
        File.WriteAllText(path, setup.ToString());

        Run(app =>
        {
            SettleInGarage(app);
            app.EnterRun();
            Assert.Empty(app.TakeErrors());
            string file = $"'{SETUP["Assets/".Length..]}'";
            Assert.Equal(7, app.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith(file)));
            Assert.NotEmpty(Service.Requests("config/config/get"));
        });
    }
}

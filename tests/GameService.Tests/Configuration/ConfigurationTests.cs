using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Configuration;
using static Laneweaver.GameService.Configuration.SemVerHelper.ConditionType;

namespace Laneweaver.GameService.Tests.Configuration;

public class ConfigurationTests : ServiceTest
{
    private const string PATH = "config/config/get";

    [Theory]
    [InlineData("""{"appName":"a","config":{"key":"0.5"}}""", 0.5f)]
    [InlineData("""{"key":2}""", 2)]
    [InlineData("""{\"key\":\"0,75\"}""", 75)]
    [InlineData("""{"key":"NaN"}""", -1)]
    [InlineData("""{"key":"3","status":"1"}""", -1)]
    [InlineData("""{"key":"3","note":"config"}""", -1)]
    public void BothFormsOfReplyAreRead(string body, float expected) => Run(app =>
    {
        Service.Script(PATH, body);
        Assert.Equal(expected, app.Configure().GetDataFloat("key", -1));
    });

    [Theory]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.CutBody)]
    public void TheOfflineCopyOutlivesABadReply(Fault fault)
    {
        Service.Data.Config["key"] = "kept";
        Run(app => app.Configure());

        Service.Fail("", fault);
        Run(app => Assert.Equal("kept", app.Configure().GetData("key")));
        RunOffline(app => Assert.Equal("kept", app.Configure().GetData("key")));
    }

    [Theory]
    [InlineData("""{"status":3,"error":"Internal error"}""")]
    [InlineData("""{"config":{"status":"1"}}""")]
    [InlineData("""{"config":{"status":"2","key":"closed"}}""")]
    public void AClosedServiceHoldsForTheStartThatHeardIt(string body)
    {
        Service.Data.Config["key"] = "kept";
        Run(app => app.Configure());

        Service.Script(PATH, body);
        Run(app => Assert.NotEqual("kept", app.Configure().GetData("key")));
        RunOffline(app => Assert.Equal(("kept", 0), (app.Configure().GetData("key"), app.Configure().GetDataInt("status"))));
    }

    [Fact]
    public void ACopyThatClosedTheServiceInAnEarlierVersionIsDropped() => RunOffline(app =>
    {
        Preferences.SetString(ConfigurationService.OFFLINE_CONFIG_KEY, """{"status":"3","error":"Internal error"}""");
        Assert.False(app.Configure().IsDataLoaded);
        Assert.False(Preferences.HasKey(ConfigurationService.OFFLINE_CONFIG_KEY));
        Assert.Empty(app.TakeErrors());
        Assert.Contains(app.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Get configuration error"));
    });

    [Theory]
    [InlineData(ReplyLimits.STORED_CONFIGURATION_CHARS, "big", "big")]
    [InlineData(ReplyLimits.STORED_CONFIGURATION_CHARS + 1, "big", "kept")]
    [InlineData((int)ReplyLimits.CONFIGURATION_BYTES + 1, "kept", "kept")]
    public void OnlyAConfigurationOfAModestSizeBecomesTheOfflineCopy(int length, string online, string offline)
    {
        Service.Data.Config["key"] = "kept";
        Run(app => app.Configure());

        string body = """{"key":"big","pad":""}""";
        Service.Script(PATH, body.Insert(body.Length - 2, new string('x', length - body.Length)));
        Run(app =>
        {
            Assert.Equal(online, app.Configure().GetData("key"));
            app.TakeErrors();
        });
        RunOffline(app => Assert.Equal(offline, app.Configure().GetData("key")));
    }

    [Theory]
    [InlineData("note\r\nEnvironment=a=b &c\r\n", "&env_name=a%3Db%20%26c", null)]
    [InlineData("environment = auto", "", null)]
    [InlineData("\n  Environment\t=  auto \r\n", "", null)]
    [InlineData("environment=nowhere", "&env_name=release", "There is no environment 'nowhere'; using 'release'.")]
    [InlineData("environment=auto", "", null)]
    [InlineData("; environment=auto\n# environment=auto\nenviroment=auto", "&env_name=release",
        "'environment.ini' has no setting 'enviroment'; its line is left out.")]
    public void TheOverrideFileChoosesTheEnvironment(string file, string query, string? warning) => Run(app =>
    {
        Data.Write("environment.ini", file);
        foreach (string name in new[] { "a=b &c", "auto" })
            Services.Setup.environments.Add(new() { environment = name, configItems = Services.Setup.environments[0].configItems });

        app.Configure();
        Assert.Equal($"GET {PATH}?app_name=laneweaver{query}&platform=auto&version=1.0.0", $"{Service.Requests().Single()}");
        Assert.Equal(warning is null ? [] : [warning], app.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    });

    [Fact]
    public void AnOverrideFileThatCannotBeReadLeavesTheTablesChoice() => Run(app =>
    {
        Data.Write("environment.ini", "environment=auto");
        Services.Setup.environments.Add(new() { environment = "auto", configItems = Services.Setup.environments[0].configItems });
        FileOperations.Current = new FaultyFiles { UnreadableFolder = Data.Path };

        app.Configure();
        Assert.Contains("&env_name=release&", $"{Service.Requests(PATH).Single()}");
        var warning = Assert.Single(app.Logged, entry => entry.Level == LogLevel.Warning);
        Assert.StartsWith("'environment.ini' cannot be read", warning.Message);
    });

    [Theory]
    [InlineData("ConfigurationUrl=http://127.0.0.1:9/")]
    [InlineData("configurationurl=http://127.0.0.1:9/\nenvironment=release")]
    public void TheOverrideFileCannotNameAnAddressAndTheTableOneIsAsked(string file) => Run(app =>
    {
        Data.Write("environment.ini", file);
        app.Configure();
        Assert.EndsWith("Configuration URL setup not supported", Assert.Single(app.TakeErrors()));
        Assert.Single(Service.Requests(PATH));
    });

    [Fact]
    public void TheLogNamesTheAddressOfTheEnvironmentThatTheOverrideFileChose() => Run(app =>
    {
        Data.Write("environment.ini", "environment=staging");
        var items = Services.Setup.environments[0].configItems.ConvertAll(item => new EnvironmentConfigItem
        {
            key = item.key,
            value = item.value.Replace(":8020/", ":9/", StringComparison.Ordinal),
        });
        Services.Setup.environments.Add(new() { environment = "staging", configItems = items });

        Services.Start("config", new ConfigurationService { serviceUrl = "{service.config}" });
        app.Settle();
        Assert.Contains("UpdateServiceUrl ConfigurationService http://127.0.0.1:9/config/", app.Messages);
        Assert.DoesNotContain(app.Messages, line => line.Contains(":8020/", StringComparison.Ordinal));
        app.TakeErrors();
    });

    [Theory]
    [InlineData("2.0", "1.0.0", new[] { IsNot, Greater, GreaterOrEqual })]
    [InlineData("1.9", "1.10", new[] { IsNot, Less, LessOrEqual })]
    [InlineData("1.2b", "1.0.0", new[] { Is, LessOrEqual, GreaterOrEqual })]
    public void VersionsCompareByTheirNumbers(string a, string b, SemVerHelper.ConditionType[] holding) =>
        Assert.Equal(holding, Enum.GetValues<SemVerHelper.ConditionType>().Where(condition => SemVerHelper.Compare(a, b, condition)));
}

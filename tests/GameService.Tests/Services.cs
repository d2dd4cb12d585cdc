using Laneweaver.GameService.Client;
using Laneweaver.GameService.Configuration;

namespace Laneweaver.GameService.Tests;

internal static class Services
{
    /// <summary>The game's own table, whose addresses the headless host leads to the test's stand-in.</summary>
    public static NetworkSetup Setup => Resources.Require<NetworkSetup>("Data/EnvironmentsSetup");

    /// <summary>Starts a service on an object of its own, at the table's address of that name unless it has one.</summary>
    public static T Start<T>(string name, T service, params Component[] beside) where T : RestServiceBase
    {
        service.networkSetup = Setup;
        service.serviceUrl ??= Setup.GetUrl(name);
        var holder = new SceneObject(name);
        foreach (var component in beside)
            holder.Add(component);
        return holder.Add(service);
    }

    public static ConfigurationService Configure(this HeadlessApp app)
    {
        var configuration = Start("config", new ConfigurationService());
        app.Settle();
        return configuration;
    }

    public static void AssertNotLogged(this HeadlessApp app, params string[] secrets)
    {
        string log = string.Join('\n', app.Logged.Select(entry => entry.Message + entry.Stack));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log));
    }
}

using System.Diagnostics;
using Laneweaver.Engine.Headless;
using Laneweaver.GameService.Configuration;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Window.Tests;

/// <summary>
/// A copy of the built game that an operator has pointed at a service of their own: an environment added to its table and
/// chosen by the override file beside the executable, as a player would do it. The game's default address is whatever happens
/// to listen on this machine, and what that answers would change what a test sees.
/// </summary>
public sealed class GameInstallation : IDisposable
{
    public const string ENVIRONMENT = "window-tests";

    private const string TABLE_ASSET = "Data/EnvironmentsSetup";
    private const string TABLE = "Data/Assets/" + TABLE_ASSET + ".json";

    private readonly TempFolder folder = new();

    /// <param name="built">The game as it was built; it is shared by every test and never changed.</param>
    /// <param name="service">Where every service of the game is, scheme, host and port.</param>
    public GameInstallation(string built, Uri service)
    {
        try
        {
            Mirror(built, folder.Path);
            Replace(TABLE, WithEnvironment(File.ReadAllText(Path.Combine(built, TABLE)), service));
            folder.Write(NetworkSetup.overrideFile, $"environment={ENVIRONMENT}\n");
            AssertAwayFromTheDefaultService();
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    public string Executable => folder.PathOf("Laneweaver");

    public void Dispose() => folder.Dispose();

    /// <summary>The default environment's addresses with the scheme, host and port of the service instead.</summary>
    private static string WithEnvironment(string table, Uri service)
    {
        var setup = JObject.Parse(table);
        var environments = (JArray)setup["environments"]!;
        var release = environments.Single(environment => (string?)environment["environment"] == (string?)setup["buildEnv"]);
        var items = release["configItems"]!.Select(item => new JObject
        {
            ["key"] = item["key"],
            ["value"] = new Uri(service, new Uri((string)item["value"]!).PathAndQuery).ToString(),
        });
        environments.Add(new JObject { ["environment"] = ENVIRONMENT, ["configItems"] = new JArray(items) });
        return setup.ToString();
    }

    /// <summary>
    /// Reads the addresses back as the game reads them, from this folder, so that no change to the table, to the override file
    /// or to how the game reads them sends a test to whatever listens on the default port.
    /// </summary>
    private void AssertAwayFromTheDefaultService()
    {
        var options = new HeadlessOptions { PackagedFolder = folder.PathOf("Data"), InstallationFolder = folder.Path };
        var (chosen, addresses) = HeadlessApp.Run(options, _ =>
        {
            var setup = Resources.Require<NetworkSetup>(TABLE_ASSET);
            setup.ProcessOverrides();
            return (setup.Env, setup.Environment!.configItems.Select(item => setup.GetValue(item.key)!).ToArray());
        });

        Assert.Equal(ENVIRONMENT, chosen);
        Assert.NotEmpty(addresses);
        Assert.All(addresses, address => Assert.NotEqual(HeadlessHost.GAME_SERVICE_PORT, new Uri(address).Port));
    }

    /// <summary>
    /// Linking the files rather than copying them costs nothing, and each test still has a folder of its own, whose executable
    /// finds its table and override file beside it.
    /// </summary>
    private static void Mirror(string built, string copy)
    {
        if (Copy("-al", built, copy))
            return;

        // Another file system, or one without links.
        Directory.Delete(copy, recursive: true);
        Assert.True(Copy("-a", built, copy), $"Could not copy {built}.");
    }

    private static bool Copy(string how, string from, string to)
    {
        using var copy = Process.Start(new ProcessStartInfo("cp", [how, "-T", from, to]) { RedirectStandardError = true })!;
        copy.StandardError.ReadToEnd();
        copy.WaitForExit();
        return copy.ExitCode == 0;
    }

    /// <summary>A linked file is the built game's own, so it is unlinked before the new one is written, never written through.</summary>
    private void Replace(string name, string text)
    {
        File.Delete(folder.PathOf(name));
        folder.Write(name, text);
    }
}

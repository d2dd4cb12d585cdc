using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Annotations;

namespace Laneweaver.GameService.Configuration;

/// <summary>The environment table: where the game service lives, for each named environment.</summary>
[Registered]
public sealed class NetworkSetup : Asset
{
    public const string overrideFile = "environment.ini";

    private const string ENVIRONMENT_NAMES = "Data/Environments";

    public string appName = "";

    /// <summary>For tools; the running game does not read it.</summary>
    [StringList(ENVIRONMENT_NAMES)]
    public string editorEnv = "release";

    [StringList(ENVIRONMENT_NAMES)]
    public string buildEnv = "release";

    public List<EnvironmentSetup> environments = [];

    public string AppName => appName;

    public string Env => buildEnv;

    /// <summary>The environment named by <see cref="buildEnv"/>, or else the first; null only for an empty table.</summary>
    public EnvironmentSetup? Environment => Named(buildEnv) ?? environments.FirstOrDefault();

    public string? GetUrl(string serviceName, string? overrideEnv = null) => GetValue("service." + serviceName, false, overrideEnv);

    public string? GetValue(string paramName, bool errorOnNotFound = false, string? overrideEnv = null)
    {
        var environment = string.IsNullOrEmpty(overrideEnv) ? Environment : Named(overrideEnv);
        if (environment is null)
        {
            Log.Error($"Environment {overrideEnv} not found");
            return null;
        }

        var item = environment.configItems.Find(item => item.key == paramName);
        if (item is null && errorOnNotFound)
            Log.Error($"Param not found for env={buildEnv} and key={paramName}");
        return item?.value;
    }

    /// <summary>
    /// Applies the key=value lines of the override file beside the game, if there is one. An operator's slip costs that line
    /// only: the configuration client starts either way, at the address of the table.
    /// </summary>
    public void ProcessOverrides()
    {
        string path = Path.Combine(Application.Folders.Installation, overrideFile);
        if (FileOperations.Current.Exists(path))
        {
            foreach (string line in FileOperations.Current.ReadLines(path))
                ApplyOverride(line);
        }

        ReportFallback();
    }

    private void ApplyOverride(string line)
    {
        if (line.Split('=', 2) is not [var key, var value])
            return;

        if (key.Equals("environment", StringComparison.OrdinalIgnoreCase))
            buildEnv = value;
        else if (key.Equals("configurationurl", StringComparison.OrdinalIgnoreCase))
            Log.Error($"{overrideFile}: Configuration URL setup not supported");
    }

    /// <summary>A name that is off by a letter or a blank would otherwise lead to another service without a word.</summary>
    private void ReportFallback()
    {
        if (Named(buildEnv) is null && environments.FirstOrDefault() is { } first)
            Log.Warning($"There is no environment '{buildEnv}'; using '{first.environment}'.");
    }

    private EnvironmentSetup? Named(string name) => environments.Find(entry => entry.environment == name);
}

public sealed class EnvironmentSetup
{
    public string environment = "";
    public List<EnvironmentConfigItem> configItems = [];
}

public sealed class EnvironmentConfigItem
{
    public string key = "";
    public string value = "";
}

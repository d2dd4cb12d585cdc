using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Annotations;

namespace Laneweaver.GameService.Configuration;

/// <summary>The environment table: where the game service lives, for each named environment.</summary>
[Registered]
public sealed class NetworkSetup : Asset
{
    public const string overrideFile = "environment.ini";

    private const string ENVIRONMENT_NAMES = "Data/Environments";
    private const string DEFAULT_ENVIRONMENT = "release";

    public string appName = "";

    /// <summary>For tools; the running game does not read it.</summary>
    [StringList(ENVIRONMENT_NAMES)]
    public string editorEnv = DEFAULT_ENVIRONMENT;

    [StringList(ENVIRONMENT_NAMES)]
    public string buildEnv = DEFAULT_ENVIRONMENT;

    public List<EnvironmentSetup> environments = [];

    public string AppName => appName;

    public string Env => buildEnv;

    /// <summary>The environment named by <see cref="buildEnv"/>, or else the first; null only for an empty table.</summary>
    public EnvironmentSetup? Environment => Named(buildEnv) ?? environments.FirstOrDefault();

    /// <summary>
    /// Takes the table as a hand edit may leave it: a list that is null is empty, an entry that is null is dropped, and so is an
    /// item without its key or value, a name that is null is empty, and blanks around names, keys and values are trimmed. Each
    /// slip is one warning that names <paramref name="file"/>; an empty table is the caller's to report.
    /// </summary>
    public void TakeAsEdited(string file)
    {
        void Slip(string what) => Log.Warning($"'{file}': {what}");

        appName ??= "";
        if (buildEnv is null)
        {
            Slip($"'buildEnv' is null, and '{DEFAULT_ENVIRONMENT}' is used.");
            buildEnv = DEFAULT_ENVIRONMENT;
        }

        buildEnv = Trimmed(buildEnv, "'buildEnv'", Slip);
        environments ??= [];
        int nulls = environments.RemoveAll(entry => entry is null);
        if (nulls > 0)
            Slip($"'environments' holds {nulls} null entries, which are left out.");

        foreach (var entry in environments)
            TakeAsEdited(entry, Slip);
    }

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
        foreach (string line in ReadOverrideFile())
            ApplyOverride(line);

        ReportFallback();
    }

    /// <summary>No file, or one that cannot be read, leaves the table's choice.</summary>
    private static List<string> ReadOverrideFile()
    {
        string path = Path.Combine(Application.Folders.Installation, overrideFile);
        try
        {
            return FileOperations.Current.Exists(path) ? FileOperations.Current.ReadLines(path) : [];
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Warning($"'{overrideFile}' cannot be read, and the environment of the table is used: {error.Message}");
            return [];
        }
    }

    /// <summary>Blanks around the key and the value are the operator's layout, as ini files are usually written.</summary>
    private void ApplyOverride(string line)
    {
        if (line.Split('=', 2) is not [var untrimmedKey, var value])
            return;

        string key = untrimmedKey.Trim();
        if (key.Equals("environment", StringComparison.OrdinalIgnoreCase))
            buildEnv = value.Trim();
        else if (key.Equals("configurationurl", StringComparison.OrdinalIgnoreCase))
            Log.Error($"{overrideFile}: Configuration URL setup not supported");
        else if (!key.StartsWith(';') && !key.StartsWith('#'))
            Log.Warning($"'{overrideFile}' has no setting '{key}'; its line is left out.");
    }

    /// <summary>A name that is off by a letter or a blank would otherwise lead to another service without a word.</summary>
    private void ReportFallback()
    {
        if (Named(buildEnv) is null && environments.FirstOrDefault() is { } first)
            Log.Warning($"There is no environment '{buildEnv}'; using '{first.environment}'.");
    }

    private EnvironmentSetup? Named(string name) => environments.Find(entry => entry.environment == name);

    private static void TakeAsEdited(EnvironmentSetup entry, Action<string> slip)
    {
        entry.environment = Trimmed(entry.environment ?? "", "an environment's name", slip);
        if (entry.configItems is null)
            slip($"The environment '{entry.environment}' has no 'configItems'.");

        entry.configItems ??= [];
        int incomplete = entry.configItems.RemoveAll(item => item?.key is null || item.value is null);
        if (incomplete > 0)
        {
            slip($"The 'configItems' of '{entry.environment}' hold {incomplete} entries without a key or a value, "
                + "which are left out.");
        }

        foreach (var item in entry.configItems)
        {
            item.key = Trimmed(item.key, $"the key '{item.key}'", slip);
            item.value = Trimmed(item.value, $"the value of '{item.key}'", slip);
        }
    }

    private static string Trimmed(string text, string what, Action<string> slip)
    {
        string trimmed = text.Trim();
        if (trimmed != text)
            slip($"The blanks around {what} are left out.");
        return trimmed;
    }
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

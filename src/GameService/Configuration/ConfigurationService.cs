using System.Globalization;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Net;
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Configuration;

/// <summary>
/// Fetches the remote configuration once, keeps an offline copy, and answers lookups from it or else from the environment
/// table. It must be created before the other services, which fill their addresses through it.
/// </summary>
public sealed class ConfigurationService : RestServiceBase
{
    public const string OFFLINE_CONFIG_KEY = "EnvConfiguration";

    /// <summary>As an environment or a platform, leaves the choice to the server.</summary>
    private const string AUTO = "auto";

    [RunTime]
    public ConfigurationServiceData? loadedData;

    public bool debugLogConfig;

    /// <summary>Raised instead of <see cref="OnConfigLoaded"/> for a configuration whose status is "1".</summary>
    public static event Action<float>? OnServerUnavailable;

    public static event Action? OnConfigLoaded;

    public static string CurrentPlatform => ServicePlatform ?? AUTO;

    public bool IsDevelop { get; private set; }

    public bool IsDataLoaded => loadedData is not null;

    /// <summary>The service's name for this platform, if it has one.</summary>
    internal static string? ServicePlatform => Application.Platform.Kind switch
    {
        PlatformKind.Windows => "windows",
        PlatformKind.Android => "android",
        PlatformKind.WebGL => "webgl",
        _ => null,
    };

    public string? GetData(string name, string? overrideEnv = null) =>
        loadedData?.config?.TryGetValue(name, out string? value) == true ? value : networkSetup.GetValue(name, false, overrideEnv);

    public int GetDataInt(string name, int defVal = 0, string? overrideEnv = null) =>
        int.TryParse(GetData(name, overrideEnv), CultureInfo.InvariantCulture, out int value) ? value : defVal;

    /// <summary>A comma separates groups of digits, so "0,75" is 75.</summary>
    public float GetDataFloat(string name, float defVal = 0, string? overrideEnv = null) =>
        float.TryParse(GetData(name, overrideEnv), NumberStyles.Any, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : defVal;

    /// <summary>Looks at the remote configuration only.</summary>
    public bool IsBool(string name, bool defaultVal = false) =>
        loadedData?.config?.GetValueOrDefault(name) is { } value ? IsTrue(value) : defaultVal;

    /// <summary>The override file comes first, so that the address that is filled, and logged, is the one in use.</summary>
    protected override void RegisterService()
    {
        networkSetup.ProcessOverrides();
        base.RegisterService();
        serviceUrl = networkSetup.GetUrl("config");
        Loader().Forget();
    }

    private static bool IsTrue(string? value) => value == "1" || "true".Equals(value, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A status above 0 says that the service is closed: "1" that this configuration is not to be used, any other that the game
    /// is to end. Either holds for the start that received it, and neither may reach the offline copy.
    /// </summary>
    private static bool AnnouncesUnavailable(Dictionary<string, string?> config) =>
        int.TryParse(config.GetValueOrDefault("status"), CultureInfo.InvariantCulture, out int status) && status > 0;

    /// <summary>The offline copy is the last configuration that was taken into use, and only one of a size to keep.</summary>
    private static void StoreOfflineCopy(string text)
    {
        if (text.Length > ReplyLimits.STORED_CONFIGURATION_CHARS)
        {
            Log.Warning($"The configuration has {text.Length} characters, more than the {ReplyLimits.STORED_CONFIGURATION_CHARS} "
                + "kept for starts without the service; the previous copy stays.");
            return;
        }

        Preferences.SetString(OFFLINE_CONFIG_KEY, text);
    }

    /// <summary>A copy that announces a closed service was stored by an earlier version, and would end every start.</summary>
    private static ConfigurationServiceData? ReadOfflineCopy(HttpReply reply)
    {
        if (!reply.IsOk)
            Log.Warning("No connection to config server, trying to use offline cache");
        if (Preferences.GetString(OFFLINE_CONFIG_KEY) is { Length: > 0 } copy && ConfigurationServiceData.Read(copy) is { } data)
        {
            if (data.config is not { } config || !AnnouncesUnavailable(config))
                return data;

            Log.Warning("The offline configuration announces a closed service, which held only for the start that heard it.");
            Preferences.DeleteKey(OFFLINE_CONFIG_KEY);
        }

        if (!reply.IsOk)
            Refusals.LogFailure(reply, "Get configuration error " + reply.Error);
        return null;
    }

    private async Task Loader()
    {
        var reply = await HttpCall.Get(RequestUrl()).Limit(ReplyLimits.CONFIGURATION_BYTES).Send();
        if (IsDestroyed)
            return;

        var fresh = reply.IsOk ? ConfigurationServiceData.Read(reply.Text) : null;
        var data = fresh ?? ReadOfflineCopy(reply);
        if (data?.config is not { } config)
            return;

        if (config.GetValueOrDefault("status") == "1")
        {
            OnServerUnavailable?.Invoke(0);
            return;
        }

        if (fresh is not null && !AnnouncesUnavailable(config))
            StoreOfflineCopy(reply.Text);
        TakeIntoUse(data, config);
    }

    private string RequestUrl()
    {
        string? environment = networkSetup.Environment?.environment;
        string environmentQuery = environment == AUTO ? "" : "&env_name=" + HttpCall.Escape(environment);
        return $"{serviceUrl}config/get{AppNameQuery}{environmentQuery}"
            + $"&platform={CurrentPlatform}&version={HttpCall.Escape(Application.Version)}";
    }

    private void TakeIntoUse(ConfigurationServiceData data, Dictionary<string, string?> config)
    {
        loadedData = data;
        IsDevelop = IsTrue(GetData("develop", overrideEnv));
        if (debugLogConfig)
        {
            foreach (var (key, value) in config)
                Log.Info($"{key}={Secrets.MaskUrl(value ?? "")}");
        }

        foreach (var service in services.ToArray())
            service.UpdateServiceUrl();
        OnConfigLoaded?.Invoke();
    }
}

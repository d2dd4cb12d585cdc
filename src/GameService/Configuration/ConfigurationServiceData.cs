using System.Text.RegularExpressions;
using Laneweaver.GameService.Client;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Configuration;

public sealed class ConfigurationServiceData
{
    public string? appName;
    public string? envName;
    public long lastUpdate;
    public Dictionary<string, string?>? config;

    /// <summary>Reads this record, or a flat map of keys and values that may have been escaped once. Logs why it cannot.</summary>
    internal static ConfigurationServiceData? Read(string text)
    {
        try
        {
            var data = text.Contains("\"config\"")
                ? ServiceJson.Parse<ConfigurationServiceData>(text)
                : new ConfigurationServiceData { config = ServiceJson.Parse<Dictionary<string, string?>>(Regex.Unescape(text)) };
            return data.config is null ? throw new JsonException("It has no \"config\" object.") : data;
        }
        catch (Exception error) when (error is JsonException or RegexParseException)
        {
            Log.Error("Cannot parse the configuration: " + Secrets.MaskJson(error.Message));
            return null;
        }
    }
}

using System.Globalization;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Client;

/// <summary>The reply to a service request. An HTTP failure has status 0 and an error text, so it is both ok and an error.</summary>
public class Response
{
    public int status;
    public string? error;

    /// <summary>Every other key of the reply.</summary>
    [JsonExtensionData]
    public Dictionary<string, object?>? data;

    [JsonIgnore]
    public bool IsOk => status == 0;

    [JsonIgnore]
    public bool IsError => !string.IsNullOrEmpty(error);

    public int GetInt(string key) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int number) ? number : 0;

    public string? GetString(string key) =>
        data?.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public bool GetBool(string key) => data?.GetValueOrDefault(key) is true;
}

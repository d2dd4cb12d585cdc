using Newtonsoft.Json;

namespace Laneweaver.Engine.Storage;

/// <summary>JSON as the player's data uses it: compact, with texts left as texts and no meaning given to "$" keys.</summary>
public static class StoredJson
{
    private static readonly JsonSerializerSettings Reading = new()
    {
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>A member that is null in the text keeps the value it was created with.</summary>
    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Reading);
        }
        catch (Exception error) when (error is OverflowException or InvalidCastException)
        {
            throw new JsonSerializationException(error.Message, error);
        }
    }

    public static string Write(object? value) => JsonConvert.SerializeObject(value);
}

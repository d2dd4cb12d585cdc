using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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

    /// <summary>A serializer that reads as <see cref="Read{T}"/> does, for callers that add their own converters or error handling.</summary>
    public static JsonSerializer CreateReader() => JsonSerializer.Create(Reading);

    /// <summary>
    /// The one value that the whole text holds. Not through the serializer, which would take a text that is cut short for a
    /// smaller value.
    /// </summary>
    /// <exception cref="JsonException">The text is not one JSON value.</exception>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var value = JToken.ReadFrom(reader);
        return reader.Read() ? throw new JsonReaderException("There is more text after the value.") : value;
    }

    public static string Write(object? value) => JsonConvert.SerializeObject(value);
}

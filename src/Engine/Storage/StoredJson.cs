using System.Collections;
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

    /// <summary>
    /// Keeps what is readable of a stored value: a member that cannot take its value keeps its default, a list or map entry that
    /// cannot be read is dropped, and a whole number beyond its range is held at the end of it. Each is told to
    /// <paramref name="report"/> by its path in the value. Members are matched as <see cref="Read{T}"/> matches them.
    /// </summary>
    /// <returns>Null for a value that is null.</returns>
    /// <exception cref="JsonException">The value as a whole is no <typeparamref name="T"/>: a list for a map, say.</exception>
    public static T? ReadWhatReads<T>(JToken stored, Action<string> report)
    {
        var reader = JsonSerializer.Create(Reading);
        reader.Converters.Add(new WholeNumberInRange(report));
        reader.Error += (_, args) =>
        {
            // Nothing holds the value as a whole, so there is nothing to keep the rest of.
            if (args.CurrentObject is null)
                return;

            string outcome = args.CurrentObject is IEnumerable ? "is dropped" : "keeps its default";
            report($"'{args.ErrorContext.Path}' cannot be read and {outcome}: {args.ErrorContext.Error.Message}");
            args.ErrorContext.Handled = true;
        };

        try
        {
            return stored.ToObject<T>(reader);
        }
        catch (Exception error) when (error is OverflowException or InvalidCastException)
        {
            throw new JsonSerializationException(error.Message, error);
        }
    }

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

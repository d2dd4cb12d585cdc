using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Client;

/// <summary>Reads what a server sent. Texts stay as they were written, even those that look like dates.</summary>
internal static class ServiceJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    /// <exception cref="JsonException">The text is empty or not of that form.</exception>
    public static T Parse<T>(string text) where T : class =>
        JsonConvert.DeserializeObject<T>(text, Settings) ?? throw new JsonException("The text is empty.");

    public static bool TryParse<T>(string text, [NotNullWhen(true)] out T? value) where T : class
    {
        try
        {
            value = Parse<T>(text);
        }
        catch (JsonException)
        {
            value = null;
        }

        return value is not null;
    }

    /// <summary>Reads an array of records and leaves out its nulls.</summary>
    public static bool TryParseList<T>(string text, [NotNullWhen(true)] out List<T>? items) where T : class
    {
        items = TryParse(text, out List<T?>? read) ? [.. read.OfType<T>()] : null;
        return items is not null;
    }
}

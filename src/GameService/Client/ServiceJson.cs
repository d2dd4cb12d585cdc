using System.Diagnostics.CodeAnalysis;
using Laneweaver.Engine.Storage;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Client;

/// <summary>Reads what a server sent. Unlike a stored value, a reply may not be empty.</summary>
internal static class ServiceJson
{
    /// <exception cref="JsonException">The text is empty or not of that form.</exception>
    public static T Parse<T>(string text) where T : class =>
        StoredJson.Read<T>(text) ?? throw new JsonException("The text is empty.");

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

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Engine.Assets;

/// <summary>One catalog file: its locations by key and by label. See docs/service.md for the format.</summary>
public sealed class CatalogLocator
{
    private readonly Dictionary<string, List<CatalogLocation>> byKey = [];

    private CatalogLocator()
    {
    }

    /// <summary>The id of the catalog that adds to this one, if there is one.</summary>
    internal string? RemoteCatalog { get; private init; }

    /// <summary>Every key and every label.</summary>
    public IEnumerable<string> Keys => byKey.Keys;

    /// <summary>The entries with that key or label, in the file's order; of any type when none is given.</summary>
    public IEnumerable<CatalogLocation> Locate(string key, Type? type = null) =>
        byKey.TryGetValue(key, out var locations) ? locations.Where(location => location.Holds(type)) : [];

    /// <exception cref="InvalidDataException">The text is not a catalog.</exception>
    internal static CatalogLocator Parse(string text)
    {
        try
        {
            var json = JObject.Parse(text);
            var locator = new CatalogLocator { RemoteCatalog = (string?)json["remoteCatalog"] };
            foreach (var entry in json["entries"] as JArray ?? throw new InvalidDataException("The catalog has no entries."))
                locator.Add((JObject)entry);
            return locator;
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException)
        {
            throw new InvalidDataException($"The catalog cannot be read: {error.Message}", error);
        }
    }

    private static string Text(JToken? json) => (string?)json ?? throw new InvalidDataException("A catalog entry is incomplete.");

    private static IEnumerable<string> Texts(JToken? json) => (json as JArray ?? []).Select(Text);

    /// <summary>A catalog can be downloaded, so it may not name a file of this machine; only the id transform may.</summary>
    private static CatalogLocation Bundle(string id) =>
        id.Contains("://") && !Path.IsPathRooted(id)
            ? CatalogLocation.OfFile(id)
            : throw new InvalidDataException($"The bundle '{id}' is not named by an address.");

    private void Add(JObject entry)
    {
        var location = new CatalogLocation(
            Text(entry["key"]), Text(entry["id"]), Text(entry["type"]), [.. Texts(entry["dependencies"]).Select(Bundle)]);

        foreach (string key in Texts(entry["labels"]).Prepend(location.PrimaryKey).Distinct())
        {
            byKey.TryAdd(key, []);
            byKey[key].Add(location);
        }
    }
}

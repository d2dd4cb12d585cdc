using System.Reflection;
using Laneweaver.Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Framework.Profile;

/// <summary>
/// Reads a stored profile and keeps what is readable. A value that its field cannot take leaves the field at its default, a
/// number beyond a field's range is held at the end of it, and a list or map entry that cannot be read is dropped; each is
/// reported. Only a text that is not a JSON object is refused whole.
/// </summary>
public static class ProfileReader
{
    /// <summary>
    /// The stored names of the fields. They are matched exactly: the serializer's own matching ignores letter case, and would
    /// put a free value such as "Units" in place of the units.
    /// </summary>
    private static readonly HashSet<string> Fields =
        [.. typeof(ProfileDescription).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsDefined(typeof(JsonExtensionDataAttribute))).Select(field => field.Name)];

    /// <param name="report">Told of each value that was not kept as it stood, by its path in the text.</param>
    /// <returns>Null for a text that holds null.</returns>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static ProfileDescription? Read(string text, Action<string> report)
    {
        var stored = StoredJson.Parse(text);
        if (stored.Type == JTokenType.Null)
            return null;
        if (stored is not JObject values)
            throw new JsonSerializationException($"It holds {stored.Type}, where a profile is an object.");

        var profile = ReadFields(values, report);
        profile.meta = values.Properties().Where(property => !Fields.Contains(property.Name))
            .ToDictionary(property => property.Name, property => property.Value is JValue value ? value.Value : (object)property.Value);
        KeepIdsAhead(profile, report);
        return profile;
    }

    private static ProfileDescription ReadFields(JObject values, Action<string> report)
    {
        var fields = new JObject(values.Properties().Where(property => Fields.Contains(property.Name)));
        return StoredJson.ReadWhatReads<ProfileDescription>(fields, report) ?? new ProfileDescription();
    }

    /// <summary>An id given out again would make two units or items one, so the last ids given out are at least those in use.</summary>
    private static void KeepIdsAhead(ProfileDescription profile, Action<string> report)
    {
        int lastUnit = profile.units.Select(unit => unit.id).DefaultIfEmpty().Max();
        int lastItem = profile.items.Select(item => item.id).DefaultIfEmpty().Max();
        if (profile.unitIndex < lastUnit)
            report($"'unitIndex' {profile.unitIndex} is behind the unit id {lastUnit}, and is moved up to it.");
        if (profile.itemIndex < lastItem)
            report($"'itemIndex' {profile.itemIndex} is behind the item id {lastItem}, and is moved up to it.");
        (profile.unitIndex, profile.itemIndex) = (Math.Max(profile.unitIndex, lastUnit), Math.Max(profile.itemIndex, lastItem));
    }
}

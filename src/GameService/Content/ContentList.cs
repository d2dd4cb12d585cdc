using Laneweaver.GameService.Client;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.GameService.Content;

/// <summary>The server's list of content files.</summary>
public sealed class ContentList
{
    /// <summary>Appended to the service's address to give the folder that the paths start from.</summary>
    public string? root;

    [JsonConverter(typeof(RowByRow))]
    public List<ContentItem?>? resources;

    /// <summary>A row that the game cannot take costs that row only, with a warning, and not the whole list.</summary>
    private sealed class RowByRow : JsonConverter<List<ContentItem?>>
    {
        public override bool CanWrite => false;

        public override List<ContentItem?>? ReadJson(
            JsonReader reader, Type objectType, List<ContentItem?>? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var token = JToken.Load(reader);
            if (token.Type == JTokenType.Null)
                return null;
            if (token is not JArray rows)
                throw new JsonSerializationException($"The resources are {token.Type}, not a list.");

            List<ContentItem?> items = [];
            for (int index = 0; index < rows.Count; index++)
            {
                try
                {
                    items.Add(rows[index].ToObject<ContentItem?>(serializer));
                }
                catch (Exception error) when (error is JsonException or OverflowException or InvalidCastException or ArgumentException)
                {
                    Log.Warning($"Leaving out row {index} of the content list: {ServerText.OneLine(error.Message)}");
                }
            }

            return items;
        }

        public override void WriteJson(JsonWriter writer, List<ContentItem?>? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}

/// <summary>A row of a hash list.</summary>
public class ContentItemLocal
{
    /// <summary>Relative to the content folder, with forward slashes.</summary>
    public string name = "";

    /// <summary>A version stamp, compared as text and never computed from the file.</summary>
    public string? md5;
}

/// <summary>A row of the server's list.</summary>
public sealed class ContentItem : ContentItemLocal
{
    public string? path;
    public int version;
    public uint size;

    [JsonExtensionData]
    public Dictionary<string, object?> meta = [];
}

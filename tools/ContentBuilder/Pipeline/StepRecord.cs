using Newtonsoft.Json;

namespace Laneweaver.ContentBuilder.Pipeline;

/// <summary>What a step made from which sources; kept between builds so that an unchanged step can be skipped.</summary>
public sealed record StepRecord(string SourcesHash, List<string> Files, List<CatalogEntry> Catalog, List<ContentFile> ContentFiles);

/// <summary>A row of "catalog.json". <paramref name="Id"/> is the asset's resource path.</summary>
public sealed record CatalogEntry(
    [property: JsonProperty("key")] string Key,
    [property: JsonProperty("type")] string Type,
    [property: JsonProperty("id")] string Id,
    [property: JsonProperty("labels")] string[] Labels);

/// <summary>A row of "local.hash".</summary>
public sealed record ContentFile([property: JsonProperty("name")] string Name, [property: JsonProperty("md5")] string Md5);

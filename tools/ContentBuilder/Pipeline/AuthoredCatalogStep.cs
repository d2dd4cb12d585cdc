using Newtonsoft.Json;

namespace Laneweaver.ContentBuilder.Pipeline;

/// <summary>Puts committed assets into the catalog. Each file of content/catalog is a list of its entries.</summary>
public sealed class AuthoredCatalogStep : ContentStep
{
    private const string LISTS = "content/catalog";

    public override string[] Sources => [LISTS];

    public override void Build(StepOutput output)
    {
        string folder = output.SourcePath(LISTS);
        foreach (string file in SourceFiles.Below(folder))
        {
            foreach (var entry in JsonConvert.DeserializeObject<List<CatalogEntry>>(File.ReadAllText(Path.Combine(folder, file))) ?? [])
                output.AddToCatalog(entry.Key, entry.Type, entry.Id, entry.Labels ?? []);
        }
    }
}

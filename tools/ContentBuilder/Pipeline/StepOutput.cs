using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Laneweaver.ContentBuilder.Pipeline;

/// <summary>Where a step puts what it makes. Safe to use from several threads.</summary>
public sealed class StepOutput(string repositoryRoot, string outputFolder, StepRecord record)
{
    private static readonly JsonSerializerSettings TerseJson = new() { NullValueHandling = NullValueHandling.Ignore };

    private readonly Lock gate = new();

    /// <summary>The full path of a source given relative to the repository root.</summary>
    public string SourcePath(string path) => Path.Combine(repositoryRoot, path);

    /// <summary>Writes into the resource folders: "Models/Bus.glb" is then loaded as "Models/Bus".</summary>
    public void WriteAsset(string path, byte[] bytes) => WriteFile("Assets/" + path, bytes);

    /// <summary>Writes a template or a data asset; <paramref name="resourcePath"/> has no extension.</summary>
    public void WriteJsonAsset(string resourcePath, object value) =>
        WriteAsset(resourcePath + ".json", Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(value, TerseJson)));

    /// <summary>Writes a file that is listed in "local.hash", so that the game service can replace it by name.</summary>
    public void WriteContentFile(string name, byte[] bytes)
    {
        WriteFile(name, bytes);
        var row = new ContentFile(name, Convert.ToHexStringLower(MD5.HashData(bytes)));
        lock (gate)
            record.ContentFiles.Add(row);
    }

    /// <summary>Lists an asset in the catalog. <paramref name="type"/> is "SceneObject", "Sprite", "Texture" and so on.</summary>
    public void AddToCatalog(string key, string type, string resourcePath, params string[] labels)
    {
        lock (gate)
            record.Catalog.Add(new CatalogEntry(key, type, resourcePath, labels));
    }

    /// <summary>Writes a file at a path relative to the packaged data folder.</summary>
    public void WriteFile(string path, byte[] bytes)
    {
        string fullPath = Path.Combine(outputFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        File.WriteAllBytes(fullPath, bytes);
        lock (gate)
            record.Files.Add(path);
    }
}

namespace Laneweaver.Engine.Assets;

/// <summary>A template named by its catalog key, loaded only when it is wanted. Data files write it as that key.</summary>
public sealed class CatalogReference(string key)
{
    /// <summary>
    /// How every reference loads its template: null when nothing of the key loads, with the reason already in the log. On its
    /// own the engine opens the key's first entry wherever its files are; a game whose catalog can name downloaded files puts
    /// the one loading of its assets here, so that a reference gets the same deadline and fallback as everything else.
    /// </summary>
    public static Func<string, Task<SceneObject?>> Loader { get; set; } = LoadFirstEntry;

    /// <summary>Gives null when the template cannot be loaded, which is logged, or when the parent is gone by then.</summary>
    public async Task<SceneObject?> InstantiateAsync(Transform? parent = null) => (await LoadFor(parent))?.Instantiate(parent);

    /// <inheritdoc cref="InstantiateAsync(Transform)"/>
    public async Task<SceneObject?> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        (await LoadFor(parent))?.Instantiate(position, rotation, parent);

    public override string ToString() => key;

    private static async Task<SceneObject?> LoadFirstEntry(string key)
    {
        try
        {
            var location = Catalog.Locate(key, typeof(SceneObject)).FirstOrDefault()
                ?? throw new InvalidDataException("The catalog has no such template.");
            return await Catalog.LoadAsync<SceneObject>(location);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"Cannot load '{key}': {error.Message}");
            return null;
        }
    }

    private async Task<SceneObject?> LoadFor(Transform? parent)
    {
        var template = await Loader(key);
        if (template is null)
            Log.Error($"Cannot instantiate '{key}'.");
        return parent is { IsDestroyed: true } ? null : template;
    }
}

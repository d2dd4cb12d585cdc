namespace Laneweaver.Engine.Assets;

/// <summary>A template named by its catalog key, loaded only when it is wanted. Data files write it as that key.</summary>
public sealed class CatalogReference(string key)
{
    /// <summary>Gives null when the template cannot be loaded, which is logged, or when the parent is gone by then.</summary>
    public async Task<SceneObject?> InstantiateAsync(Transform? parent = null) => (await LoadFor(parent))?.Instantiate(parent);

    /// <inheritdoc cref="InstantiateAsync(Transform)"/>
    public async Task<SceneObject?> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        (await LoadFor(parent))?.Instantiate(position, rotation, parent);

    public override string ToString() => key;

    private async Task<SceneObject?> LoadFor(Transform? parent)
    {
        try
        {
            var location = Catalog.Locate(key, typeof(SceneObject)).FirstOrDefault()
                ?? throw new InvalidDataException("The catalog has no such template.");
            var template = await Catalog.LoadAsync<SceneObject>(location);
            return parent is { IsDestroyed: true } ? null : template;
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Cannot instantiate '{key}': {error.Message}");
            return null;
        }
    }
}

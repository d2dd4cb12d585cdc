namespace Laneweaver.Engine.Assets;

/// <summary>Where the catalog finds an asset, or a file that assets need.</summary>
/// <param name="Id">As written, before <see cref="Catalog.IdTransform"/>: an asset's resource path, or a file's address.</param>
/// <param name="TypeName">The asset's class name; empty for a file.</param>
/// <param name="Dependencies">The bundles in which the asset is looked for, in order. A packaged asset has none.</param>
public sealed record CatalogLocation(string PrimaryKey, string Id, string TypeName, IReadOnlyList<CatalogLocation> Dependencies)
{
    public static CatalogLocation OfFile(string id) => new(id, id, "", []);

    public bool Holds(Type? type) => type is null || type.Name == TypeName;
}

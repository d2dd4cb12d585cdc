using Laneweaver.Framework.Content;

namespace Laneweaver.GameService.Packs;

/// <summary>Names the bundles of a tiled track.</summary>
public sealed class ContentTileMap : Component
{
    public List<string> fixedBundles = [];
    public string? jsonFile;
    public string preffix = "tracks/parts/";
    public Vector2 center;
    public Vector2 tileSize = new(4096, 4096);
    public Vector2Int offset = new(5, 5);

    /// <summary>A tile's name is its x and y run together. Uploaded bundles bear those names, though 1, 23 and 12, 3 collide.</summary>
    public List<string> GetBundles()
    {
        var tiles = Get<ITileable>()?.GetTiles(new ContentTileSetup { center = center, tileSize = tileSize, offset = offset }) ?? [];
        var names = tiles.Select(tile => FormattableString.Invariant($"{tile.X}{tile.Y}")).Concat(fixedBundles);
        return [.. names.Select(name => preffix + name)];
    }
}

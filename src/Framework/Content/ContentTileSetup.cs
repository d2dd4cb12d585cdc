namespace Laneweaver.Framework.Content;

/// <summary>Something that covers tiles of the content grid.</summary>
public interface ITileable
{
    List<Vector2Int> GetTiles(ContentTileSetup setup);
}

/// <summary>A grid over the ground, whose y runs along the world's z.</summary>
public struct ContentTileSetup
{
    public Vector2 center;
    public Vector2 tileSize;

    /// <summary>The tile at the centre.</summary>
    public Vector2Int offset;

    public readonly Vector2Int PositionToTile(Vector3 position) => new(
        positionToSector(position.X, center.X, tileSize.X, offset.X),
        positionToSector(position.Z, center.Y, tileSize.Y, offset.Y));

    private static int positionToSector(float pos, float center, float size, int offset) =>
        offset + MathUtil.RoundToInt((pos - center) / size);
}

namespace Laneweaver.Game.Scenery;

/// <summary>The grid on which a designer measures tiles.</summary>
[Registered]
public sealed class GridSetup : Asset
{
    public Vector2 cellSize;

    public Vector2 CellSize => cellSize;
}

namespace Laneweaver.Game.Scenery;

/// <summary>A tile's footprint in grid cells: across the road, then along it.</summary>
[Registered]
public sealed class ItemLimits : Component
{
    public Vector2Int size = new(1, 1);
    public GridSetup? gridSetup;

    public Vector2Int Size => size;

    /// <summary>Outlines the footprint in the debug view.</summary>
    public void DrawFootprint()
    {
        if (gridSetup is null)
            return;

        var half = gridSetup.CellSize * size.ToVector() / 2;
        GroundOutline.Draw(Transform, -half, half);
    }
}

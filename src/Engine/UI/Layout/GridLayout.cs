namespace Laneweaver.Engine.UI;

/// <summary>Equal cells, filled row by row.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>Keeps rounding from costing a column.</summary>
    private const float SLACK = 0.01f;

    /// <summary>With a set number of columns, a width of <see cref="UIRect.FIT"/> shares out the grid's width.</summary>
    public Vector2 cellSize = new(100);

    /// <summary>0 for as many as fit.</summary>
    public int columns;

    private protected override float InnerWidth() =>
        float.IsNaN(cellSize.X) ? 0 : Span(columns > 0 ? columns : Items.Count, cellSize.X);

    private protected override float InnerHeight(float width) =>
        Span((Items.Count + ColumnsIn(width) - 1) / ColumnsIn(width), cellSize.Y);

    private protected override void Arrange(Vector2 room)
    {
        int perRow = ColumnsIn(room.X);
        float width = float.IsNaN(cellSize.X) ? (room.X + spacing) / perRow - spacing : cellSize.X;
        for (int i = 0; i < Items.Count; i++)
            Place(Items[i], i % perRow * (width + spacing), i / perRow * (cellSize.Y + spacing), width, cellSize.Y);
    }

    private float Span(int cells, float cell) => MathF.Max(0, cells * (cell + spacing) - spacing);

    private int ColumnsIn(float width) =>
        columns > 0 ? columns : Math.Max(1, (int)((width + spacing + SLACK) / (cellSize.X + spacing)));
}

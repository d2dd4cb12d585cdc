using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Desktop.UI;

/// <summary>
/// Sorts triangles into few draw calls without changing the picture. Boxes and letters alternate all through a screen, so a
/// piece joins the earliest batch with its brush that is not behind anything it overlaps; a coarse grid tells what it overlaps.
/// </summary>
internal sealed class BatchList
{
    private const int COLUMNS = 96, ROWS = 54;

    private readonly List<(Brush Brush, List<UIVertex> Vertices)> batches = [];
    private readonly int[] frontmostBatch = new int[COLUMNS * ROWS];

    public int Count { get; private set; }

    public (Brush Brush, List<UIVertex> Vertices) this[int index] => batches[index];

    public void Clear()
    {
        Count = 0;
        Array.Clear(frontmostBatch);
    }

    /// <summary>The list to which the triangles of a piece go.</summary>
    /// <param name="bounds">In shares of the display's size.</param>
    public List<UIVertex> Place(in Brush brush, Area bounds)
    {
        int left = Cell(bounds.Min.X, COLUMNS), right = Cell(bounds.Max.X, COLUMNS);
        int bottom = Cell(bounds.Min.Y, ROWS), top = Cell(bounds.Max.Y, ROWS);

        int index = 0;
        for (int row = bottom; row <= top; row++)
        {
            foreach (int below in frontmostBatch.AsSpan(row * COLUMNS + left, right - left + 1))
                index = Math.Max(index, below);
        }

        while (index < Count && batches[index].Brush != brush)
            index++;
        if (index == Count)
            Open(brush);

        for (int row = bottom; row <= top; row++)
            frontmostBatch.AsSpan(row * COLUMNS + left, right - left + 1).Fill(index);
        return batches[index].Vertices;
    }

    private static int Cell(float share, int cells) => Math.Clamp((int)(share * cells), 0, cells - 1);

    private void Open(in Brush brush)
    {
        if (Count == batches.Count)
            batches.Add((brush, []));

        batches[Count] = (brush, batches[Count].Vertices);
        batches[Count++].Vertices.Clear();
    }
}

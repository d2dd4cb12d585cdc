/*
 * Checks the tile lookup, the distance from a point to a segment, and the cutting of a part out of
 * a mesh, with numbers that can be worked out by hand.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Content;
using Laneweaver.Framework.Geometry;

namespace Laneweaver.Framework.Tests.Geometry;

public class GeometryTests
{
    /// <summary>
    /// Halves round to even before the offset is added: 6144 / 4096 = 1.5 becomes 2 and gives 2 + 5
    /// = 7, whereas 0.5 becomes 0 and gives 5. Height is ignored.
    /// </summary>
    [Theory]
    [InlineData(2048, 5)]
    [InlineData(-2048, 5)]
    [InlineData(6144, 7)]
    public void TileBordersGoToTheEvenTile(float z, int tile) => Assert.Equal(
        new Vector2Int(5, tile),
        new ContentTileSetup { tileSize = new Vector2(4096), offset = new Vector2Int(5, 5) }.PositionToTile(new Vector3(0, 9000, z)));

    /// <summary>
    /// Beyond an end the distance is to that end: 3 across and 4 up give 5. At x = 0 the distance 4
    /// is within 4.5, yet the end itself does not count as near the edge.
    /// </summary>
    [Theory]
    [InlineData(-3, 5, 0, false)]
    [InlineData(0, 4, 0, false)]
    [InlineData(5, 4, 0.5f, true)]
    [InlineData(13, 5, 1, false)]
    public void APointIsMeasuredFromTheSegmentNotItsLine(float x, float distance, float along, bool isNearEdge)
    {
        Vector3 point = new(x, 4, 0), end = new(10, 0, 0);
        Assert.Equal((distance, along), (VectorUtils.DistanceToSegment(point, Vector3.Zero, end, out float proj), proj));
        Assert.Equal(isNearEdge, VectorUtils.IsPointNearEdge(point, Vector3.Zero, end, 4.5f));
    }

    [Fact]
    public void PickedVerticesKeepOnlyTheirWholeTriangles()
    {
        var source = Primitives.Quad;
        int[] corners = source.GetTriangles()[3..];
        var data = new MeshData();
        // Adding in reverse numbers the corners 2, 1, 0, and the triangle keeps its winding under
        // those numbers. The other triangle lacks a corner and is left out.
        foreach (int corner in corners.Reverse())
            data.AddPoint(corner, source);

        var part = data.createMesh(source);

        Assert.Equal([2, 1, 0], part.GetTriangles());
        Assert.Equal(source.Vertices[corners[0]], part.Vertices[2]);
    }
}

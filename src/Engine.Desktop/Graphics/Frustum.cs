/*
 * Tests bounding boxes against the six planes of a clip-space matrix, each plane through the box
 * corner that lies farthest along its normal.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>The space that a projection shows.</summary>
internal readonly struct Frustum(Matrix4x4 toClip)
{
    /// <summary>
    /// Vectors are rows here, so each clip coordinate is a dot product with a column; transposing
    /// makes the columns readable as X to W.
    /// </summary>
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(toClip);

    /// <summary>
    /// Clip space holds -w &lt;= x, y, z &lt;= w, one plane for each side. A box outside near a
    /// corner of the frustum can still pass.
    /// </summary>
    public bool Touches(in Bounds box) =>
        Reaches(box, columns.W + columns.X) && Reaches(box, columns.W - columns.X)
        && Reaches(box, columns.W + columns.Y) && Reaches(box, columns.W - columns.Y)
        && Reaches(box, columns.W + columns.Z) && Reaches(box, columns.W - columns.Z);

    /// <summary>How far ahead of the camera the box begins.</summary>
    public float NearestDepth(in Bounds box) => -Farthest(box, -columns.W);

    private static bool Reaches(in Bounds box, Vector4 plane) => Farthest(box, plane) >= 0;

    /// <summary>
    /// The greatest value of the plane's equation in the box: centre 5 and extent 2 along a unit
    /// normal give 7. NearestDepth negates the plane and the result to get the least.
    /// </summary>
    private static float Farthest(in Bounds box, Vector4 plane) =>
        Vector3.Dot(box.Center, plane.AsVector3()) + plane.W + Vector3.Dot(box.Extents, Vector3.Abs(plane.AsVector3()));
}

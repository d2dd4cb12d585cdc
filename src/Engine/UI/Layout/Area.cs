/*
 * Holds a rectangle as two corners and derives moved, cut or transformed ones from it.
 */
namespace Laneweaver.Engine.UI;

/// <summary>An upright rectangle, +y up.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>
    /// The upper edges are excluded, so a point on a shared edge hits only one neighbour.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>
    /// Areas that do not meet give a Max below Min, which IsEmpty reports.
    /// </summary>
    public Area Intersect(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Area Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Area Shift(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The upright bounds of the transformed rectangle.</summary>
    public Area Transformed(in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        Vector2 xAxis = new(matrix.M11, matrix.M12), yAxis = new(matrix.M21, matrix.M22);
        // Half the extent along each target axis: a 4 by 2 box turned by 90 degrees reaches 1
        // sideways and 2 upwards.
        var reach = (Vector2.Abs(xAxis) * Size.X + Vector2.Abs(yAxis) * Size.Y) / 2;
        return new Area(centre - reach, centre + reach);
    }
}

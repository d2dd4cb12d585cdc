/*
 * Pairs two integers, compared by value, and converts them to floats.
 */
namespace Laneweaver.Engine.Maths;

public readonly record struct Vector2Int(int X, int Y)
{
    public Vector2 ToVector() => new(X, Y);
}

/*
 * Gives a layout the margins to take from its room and add to its measured size; one number
 * converts to four equal edges.
 */
namespace Laneweaver.Engine.UI;

/// <summary>Space kept free along each edge.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}

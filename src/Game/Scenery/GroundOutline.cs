using Laneweaver.Framework.Debugging;

namespace Laneweaver.Game.Scenery;

internal static class GroundOutline
{
    /// <summary>Sends a rectangle of local (x, z) corners to the debug view.</summary>
    public static void Draw(Transform space, Vector2 min, Vector2 max)
    {
        Vector3[] corners = [new(min.X, 0, min.Y), new(max.X, 0, min.Y), new(max.X, 0, max.Y), new(min.X, 0, max.Y)];
        for (int i = 0; i < corners.Length; i++)
            DBG.Line($"{space.Name} {i}", space.TransformPoint(corners[i]), space.TransformPoint(corners[(i + 1) % corners.Length]));
    }
}

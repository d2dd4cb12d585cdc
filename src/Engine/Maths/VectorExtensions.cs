namespace Laneweaver.Engine.Maths;

/// <summary>The directions of game space, which is left-handed: +x right, +y up, +z forward.</summary>
public static class VectorExtensions
{
    private const float SHORTEST_DIRECTION = 1e-5f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
    }

    public static float Largest(this Vector3 vector) => MathF.Max(vector.X, MathF.Max(vector.Y, vector.Z));

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        float length = vector.Length();
        return length > SHORTEST_DIRECTION ? vector / length : Vector3.Zero;
    }
}

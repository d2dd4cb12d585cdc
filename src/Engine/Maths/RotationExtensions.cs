namespace Laneweaver.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class RotationExtensions
{
    private const float GIMBAL_LOCK_SINE = 0.999999f;

    extension(Quaternion)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * MathUtil.DEG_TO_RAD, x * MathUtil.DEG_TO_RAD, z * MathUtil.DEG_TO_RAD);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * MathUtil.DEG_TO_RAD);

        /// <summary>The rotation that turns +z to <paramref name="direction"/> and keeps the world's up overhead.</summary>
        public static Quaternion LookRotation(Vector3 direction)
        {
            float yaw = MathF.Atan2(direction.X, direction.Z);
            float pitch = MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z));
            return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    /// <summary>The Euler angles of a rotation, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        Vector3 right = rotation * Vector3.Right, up = rotation * Vector3.Up, forward = rotation * Vector3.Forward;
        float pitch = MathF.Atan2(-forward.Y, float.Hypot(forward.X, forward.Z));

        // Looking straight up or down, yaw and roll turn about one axis; yaw takes all of it.
        bool isLocked = MathF.Abs(forward.Y) > GIMBAL_LOCK_SINE;
        float yaw = isLocked ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
        float roll = isLocked ? 0 : MathF.Atan2(right.Y, up.Y);
        return new Vector3(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));
    }

    /// <summary>Rounding first keeps an angle a hair below zero from reading as a full turn.</summary>
    private static float ToDegrees(float radians) => MathUtil.Repeat(MathF.Round(radians * MathUtil.RAD_TO_DEG, 4), 360);
}

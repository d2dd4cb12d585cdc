/*
 * Writes and reads numbers at a byte position in a buffer, both supplied by the caller, who also
 * advances the position. Vectors and quaternions are built on the float methods, and their readers
 * take the components in the order the writers lay them down.
 */
using System.Buffers.Binary;

namespace Laneweaver.GameService.Lobby;

/// <summary>Packs numbers into binary messages: four bytes each, least significant first.</summary>
public static class NetStreamUtils
{
    private const int STEP = sizeof(float);

    /// <summary>
    /// Needs four bytes from pos on; with fewer left it throws ArgumentOutOfRangeException.
    /// </summary>
    public static void IntToBuffer(int value, byte[] buffer, int pos) => BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(pos), value);

    public static void FloatToBuffer(float value, byte[] buffer, int pos) =>
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(pos), value);

    /// <summary>
    /// Takes 12 bytes: at pos 4 the components go to 4, 8 and 12. If only the last does not fit,
    /// the first two are already written when it throws.
    /// </summary>
    public static void VectorToBuffer(Vector3 vector, byte[] buffer, int pos)
    {
        for (int axis = 0; axis < 3; axis++)
            FloatToBuffer(vector[axis], buffer, pos + axis * STEP);
    }

    /// <summary>
    /// Takes 16 bytes, with W last at pos + 12.
    /// </summary>
    public static void QuaternionToBuffer(Quaternion quaternion, byte[] buffer, int pos)
    {
        VectorToBuffer(new Vector3(quaternion.X, quaternion.Y, quaternion.Z), buffer, pos);
        FloatToBuffer(quaternion.W, buffer, pos + 3 * STEP);
    }

    public static float FloatFromBuffer(byte[] buffer, int pos) => BinaryPrimitives.ReadSingleLittleEndian(buffer.AsSpan(pos));

    public static Vector3 VectorFromBuffer(byte[] buffer, int pos) =>
        new(FloatFromBuffer(buffer, pos), FloatFromBuffer(buffer, pos + STEP), FloatFromBuffer(buffer, pos + 2 * STEP));

    public static Quaternion QuaternionFromBuffer(byte[] buffer, int pos) =>
        new(VectorFromBuffer(buffer, pos), FloatFromBuffer(buffer, pos + 3 * STEP));
}

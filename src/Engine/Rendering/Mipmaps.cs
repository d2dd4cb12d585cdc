/*
 * Shrinks an image to half its size, averaging the bytes of each pixel two at a time inside one
 * 32-bit integer.
 */
using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Rendering;

public static class Mipmaps
{
    private const uint EVERY_OTHER_BYTE = 0x00FF00FF;
    private const uint HALF_OF_FOUR = 0x00020002;

    public static int BytesOfHalf(Vector2Int size) => Half(size).X * Half(size).Y * Texture.BYTES_PER_PIXEL;

    /// <summary>
    /// Writes the next smaller level, each pixel the mean of four, and gives its size. The two spans may be the same memory.
    /// </summary>
    public static Vector2Int Halve(ReadOnlySpan<byte> pixels, Vector2Int size, Span<byte> smaller)
    {
        var source = MemoryMarshal.Cast<byte, uint>(pixels);
        var target = MemoryMarshal.Cast<byte, uint>(smaller);
        var half = Half(size);
        // A side of one pixel has no neighbour, so its pixel is counted twice. An odd side loses
        // its last row or column: 5 halves to 2.
        int right = size.X > 1 ? 1 : 0, below = size.Y > 1 ? size.X : 0;
        for (int y = 0, next = 0; y < half.Y; y++)
        {
            for (int x = 0, at = 2 * y * size.X; x < half.X; x++, at += 2)
                target[next++] = Mean(source[at], source[at + right], source[at + below], source[at + below + right]);
        }

        return half;
    }

    private static Vector2Int Half(Vector2Int size) => new(Math.Max(1, size.X / 2), Math.Max(1, size.Y / 2));

    private static uint Mean(uint a, uint b, uint c, uint d) =>
        MeanOfEvenBytes(a, b, c, d) | MeanOfEvenBytes(a >> 8, b >> 8, c >> 8, d >> 8) << 8;

    /// <summary>
    /// Each byte has 16 bits to itself, so the largest sum, 4 * 255 + 2 = 1022, cannot spill into
    /// the next. Adding 2 rounds: 1, 1, 2, 2 gives 8 / 4 = 2. The last mask drops bits that the
    /// division moves down from the upper byte.
    /// </summary>
    private static uint MeanOfEvenBytes(uint a, uint b, uint c, uint d) =>
        ((a & EVERY_OTHER_BYTE) + (b & EVERY_OTHER_BYTE) + (c & EVERY_OTHER_BYTE) + (d & EVERY_OTHER_BYTE) + HALF_OF_FOUR) / 4
        & EVERY_OTHER_BYTE;
}

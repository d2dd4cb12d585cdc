/*
 * Decodes glyph data into closed polygons whose last point joins the first. Read chooses by the
 * sign of the contour count: ReadSimple unpacks points and flattens their curves, while
 * ReadComposite places other glyphs, fetching each through Read again, so composites may nest. The
 * data has no index of its own, so each block can be found only by reading those before it.
 */
namespace Laneweaver.ContentBuilder.Fonts;

/// <summary>Turns the entries of a TrueType glyph table into polygons, in font units.</summary>
internal static class GlyphOutlines
{
    private const int HEADER_BYTES = 10;
    /// <summary>
    /// More steps follow a curve more closely, but each adds an edge that DistanceField must test
    /// for every pixel.
    /// </summary>
    private const int STEPS_PER_CURVE = 6;

    // The flags of a point. Those for y are the ones for x, one bit higher.
    private const int ON_CURVE = 0x01, X_IS_BYTE = 0x02, REPEATS = 0x08, X_SAME_OR_POSITIVE = 0x10;

    // The flags of a part of a composite glyph.
    private const int WORD_OFFSETS = 0x01, ONE_SCALE = 0x08, MORE_PARTS = 0x20, TWO_SCALES = 0x40, FULL_MATRIX = 0x80;

    /// <param name="dataOf">Gives null for a blank glyph.</param>
    public static List<Vector2[]> Read(int glyph, Func<int, FontTable?> dataOf) => dataOf(glyph) switch
    {
        null => [],
        { } data when data.I16(0) < 0 => ReadComposite(data.At(HEADER_BYTES), dataOf),
        { } data => ReadSimple(data),
    };

    private static List<Vector2[]> ReadSimple(FontTable data)
    {
        // The file stores the index of each contour's last point; adding 1 makes it an exclusive
        // end. Stored 3 and 7 become 4 and 8, which cut the points into 0..4 and 4..8.
        int[] ends = [.. Enumerable.Range(0, data.I16(0)).Select(i => data.U16(HEADER_BYTES + 2 * i) + 1)];
        var hints = data.At(HEADER_BYTES + 2 * ends.Length);
        // Skips the hinting instructions, whose byte count comes first.
        var cursor = hints.At(2 + hints.U16(0));

        var flags = new List<int>();
        // Flags are run-length coded: one with REPEATS set is followed by a byte that says how
        // many more times it applies.
        while (flags.Count < ends[^1])
        {
            bool repeats = (cursor.U8(0) & REPEATS) != 0;
            flags.AddRange(Enumerable.Repeat(cursor.U8(0), repeats ? 1 + cursor.U8(1) : 1));
            cursor = cursor.At(repeats ? 2 : 1);
        }

        // All x values precede all y values, and both calls move the same cursor, so their order
        // matters.
        int[] xs = ReadCoordinates(ref cursor, flags, axis: 0), ys = ReadCoordinates(ref cursor, flags, axis: 1);
        var points = flags.Select((flag, i) => (new Vector2(xs[i], ys[i]), (flag & ON_CURVE) != 0)).ToArray();
        return [.. ends.Select((end, i) => Flatten(points[(i == 0 ? 0 : ends[i - 1])..end]).ToArray())];
    }

    private static int[] ReadCoordinates(ref FontTable cursor, List<int> flags, int axis)
    {
        int[] values = new int[flags.Count];
        for (int i = 0, value = 0; i < values.Length; values[i++] = value)
        {
            bool isByte = (flags[i] & X_IS_BYTE << axis) != 0, isSameOrPositive = (flags[i] & X_SAME_OR_POSITIVE << axis) != 0;
            // Values are differences from the previous point. A byte holds only the size, with its
            // sign in the flag; without a byte, the same flag means no change and takes no space.
            value += isByte ? cursor.U8(0) * (isSameOrPositive ? 1 : -1) : isSameOrPositive ? 0 : cursor.I16(0);
            cursor = cursor.At(isByte ? 1 : isSameOrPositive ? 0 : 2);
        }

        return values;
    }

    /// <summary>Between two control points in a row lies an implied point on the curve.</summary>
    private static IEnumerable<Vector2> Flatten((Vector2 At, bool IsOnCurve)[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            var (point, isOnCurve) = points[i];
            if (isOnCurve)
            {
                yield return point;
                continue;
            }

            // The neighbours wrap round because the contour is closed.
            var (before, after) = (points[(i + points.Length - 1) % points.Length], points[(i + 1) % points.Length]);
            var from = before.IsOnCurve ? before.At : (before.At + point) / 2;
            var to = after.IsOnCurve ? after.At : (after.At + point) / 2;
            // Step 0 is left out because the preceding point or curve has already given it. An
            // on-curve end does come twice, and DistanceField drops the empty edge.
            for (float step = 1; step <= STEPS_PER_CURVE; step++)
            {
                float t = step / STEPS_PER_CURVE;
                yield return Vector2.Lerp(Vector2.Lerp(from, point, t), Vector2.Lerp(point, to, t), t);
            }
        }
    }

    private static List<Vector2[]> ReadComposite(FontTable part, Func<int, FontTable?> dataOf)
    {
        int flags = part.U16(0);
        bool isWide = (flags & WORD_OFFSETS) != 0;
        // The scales follow the flags, the glyph number and two offsets of one or two bytes each:
        // 2 + 2 + 2 or 2 + 2 + 4.
        var scales = part.At(isWide ? 8 : 6);
        var (matrix, scaleCount) = (flags & (ONE_SCALE | TWO_SCALES | FULL_MATRIX)) switch
        {
            ONE_SCALE => (Matrix3x2.CreateScale(Scale(0)), 1),
            TWO_SCALES => (Matrix3x2.CreateScale(Scale(0), Scale(1)), 2),
            FULL_MATRIX => (new Matrix3x2(Scale(0), Scale(1), Scale(2), Scale(3), 0, 0), 4),
            _ => (Matrix3x2.Identity, 0),
        };
        matrix.Translation = isWide ? new Vector2(part.I16(4), part.I16(6)) : new Vector2((sbyte)part.U8(4), (sbyte)part.U8(5));

        var contours = Read(part.U16(2), dataOf)
            .ConvertAll(contour => Array.ConvertAll(contour, point => Vector2.Transform(point, matrix)));
        // The next part starts right after this one's scales, so scaleCount must match the flags.
        return (flags & MORE_PARTS) == 0 ? contours : [.. contours, .. ReadComposite(scales.At(2 * scaleCount), dataOf)];

        // Fixed point with 14 fraction bits: 8192 reads as 0.5.
        float Scale(int index) => scales.I16(2 * index) / (float)(1 << 14);
    }
}

/*
 * Stores tyre marks in a ring and draws a quad between each mark and the one it continues. AddMark
 * hands out indices that keep rising, and a mark sits in the slot given by its index modulo
 * CAPACITY; a caller passes the returned index back in to extend its strip. AddQuads skips marks
 * whose predecessor is absent or overwritten.
 */
namespace Laneweaver.Engine.Rendering;

/// <summary>Tyre marks, as strips on the ground. When it is full the oldest marks make way.</summary>
[Registered]
public sealed class SkidMarks : QuadRenderer
{
    public const int NO_MARK = -1;
    public const int CAPACITY = 2048;

    private const float LIFT_METRES = 0.015f;
    private const float MAX_GAP_METRES = 12;
    private const float SEEN_WITHIN_METRES = 120;

    /// <summary>Its alpha is that of a mark at full pressure and skid.</summary>
    public Color color = new(0.04f, 0.04f, 0.05f, 0.7f);

    private readonly Mark[] marks = new Mark[CAPACITY];
    private int nextIndex;

    public override Texture Texture => MaterialTexture ?? BuiltInTextures.SoftBand;

    public override bool IsDecal => true;

    /// <summary>
    /// With nextIndex at 3000 this is 952, the mark whose slot the next AddMark overwrites.
    /// </summary>
    private int OldestIndex => Math.Max(0, nextIndex - CAPACITY);

    /// <summary>Continues the strip that ends with <paramref name="previousIndex"/>, or starts one. Gives the new mark's index.</summary>
    public int AddMark(Vector3 position, Vector3 normal, float pressureRatio, float skidRatio, float width, int previousIndex)
    {
        var mark = new Mark(position + normal * LIFT_METRES, Vector3.Zero, MathUtil.Clamp01(pressureRatio * skidRatio), NO_MARK);
        if (previousIndex >= OldestIndex && previousIndex < nextIndex)
        {
            ref var previous = ref marks[previousIndex % CAPACITY];
            var step = mark.Position - previous.Position;
            if (step.Length() <= MAX_GAP_METRES)
            {
                mark = mark with { HalfWidth = Vector3.Cross(normal, step).Normalized() * width / 2, Previous = previousIndex };
                // The head of a strip had no direction until now, so it borrows this mark's width
                // axis. Zero strength makes the strip fade in from there.
                if (previous.Previous == NO_MARK)
                    previous = previous with { HalfWidth = mark.HalfWidth, Strength = 0 };
            }
        }

        marks[nextIndex % CAPACITY] = mark;
        return nextIndex++;
    }

    public override void AddQuads(QuadBatch batch)
    {
        for (int i = OldestIndex; i < nextIndex; i++)
        {
            var end = marks[i % CAPACITY];
            // NO_MARK is below any OldestIndex, so the first test drops both strip heads and marks
            // whose start has been overwritten.
            if (end.Previous < OldestIndex || Vector3.Distance(end.Position, batch.CameraPosition) > SEEN_WITHIN_METRES)
                continue;

            var start = marks[end.Previous % CAPACITY];
            batch.Add(Corner(start, -1, batch), Corner(end, -1, batch), Corner(end, 1, batch), Corner(start, 1, batch));
        }
    }

    /// <summary>
    /// Side -1 gives u 0 and side 1 gives u 1, so the texture runs across the strip.
    /// </summary>
    private QuadVertex Corner(in Mark mark, float side, QuadBatch batch) => new(
        mark.Position - batch.CameraPosition + mark.HalfWidth * side,
        new Vector2((side + 1) / 2, 0.5f),
        color.WithAlpha(color.A * mark.Strength));

    private readonly record struct Mark(Vector3 Position, Vector3 HalfWidth, float Strength, int Previous);
}

namespace Laneweaver.ContentBuilder.Drawing;

/// <summary>The colour at every point of a drawing. A plain <see cref="Color"/> converts to one.</summary>
public readonly record struct Paint(Func<Vector2, Color> At)
{
    public static implicit operator Paint(Color color) => new(_ => color);

    /// <summary>Evenly spaced colours from one point to another.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params Color[] colors) =>
        new(point => Ramp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), colors));

    public static Paint Vertical(float top, float bottom, params Color[] colors) => Linear(new(0, top), new(0, bottom), colors);

    /// <summary>Blends through two or more evenly spaced colours as <paramref name="t"/> runs from 0 to 1.</summary>
    public static Color Ramp(float t, params ReadOnlySpan<Color> colors)
    {
        float position = MathUtil.Clamp01(t) * (colors.Length - 1);
        int index = Math.Min((int)position, colors.Length - 2);
        return Color.Lerp(colors[index], colors[index + 1], position - index);
    }
}

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>Seeded by a name, so that a model comes out the same in every build, whatever else has changed.</summary>
public sealed class Dice(string name)
{
    private readonly Random random = new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    public float Range(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>Both ends included.</summary>
    public int Count(int min, int max) => random.Next(min, max + 1);

    public float Spread(float reach) => Range(-reach, reach);

    public bool Chance(float share) => random.NextSingle() < share;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    /// <summary>One of several 0xRRGGBB colours.</summary>
    public Color Tone(params ReadOnlySpan<uint> choices) => Color.Rgb(Pick(choices));

    /// <summary>A point on the ground at a distance from the origin.</summary>
    public Vector3 Around(float distance) => Quaternion.Euler(0, Range(0, 360), 0) * Vector3.Forward * distance;
}

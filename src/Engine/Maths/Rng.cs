namespace Laneweaver.Engine.Maths;

/// <summary>The game's random numbers, seeded by the host: the same seed and inputs give the same run.</summary>
public static class Rng
{
    private static Random generator = new(0);

    /// <summary>Uniform from 0 up to, but not including, 1.</summary>
    public static float Value => generator.NextSingle();

    public static void Seed(int seed) => generator = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : generator.Next(min, maxExclusive);

    /// <summary>Comes from the host: an identifier must be unique among all players, which a 32-bit seed cannot promise.</summary>
    public static Guid NewGuid() => Application.Host.NewGuid();
}

namespace Laneweaver.Game.Scenery;

/// <summary>The scenery's own dice. Drawing from <see cref="Rng"/> would let the look of a location change its traffic.</summary>
internal static class SceneryRandom
{
    private static readonly Random Generator = new(1);

    public static float Range(float min, float max) => min + (max - min) * Generator.NextSingle();

    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Generator.Next(min, maxExclusive);
}

namespace Laneweaver.Engine.Maths;

/// <summary>Chance for looks and sounds. It is apart from <see cref="Rng"/>, so that smoke and scenery never change a run.</summary>
public static class CosmeticRandom
{
    private static readonly Random Generator = new(1);

    /// <summary>Uniform from 0 up to, but not including, 1.</summary>
    public static float Value => Generator.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static int Integer(int min, int maxExclusive) => maxExclusive <= min ? min : Generator.Next(min, maxExclusive);

    public static Vector3 InsideSphere(float radius)
    {
        while (true)
        {
            var point = new Vector3(Range(-1, 1), Range(-1, 1), Range(-1, 1));
            if (point.LengthSquared() <= 1)
                return point * radius;
        }
    }
}

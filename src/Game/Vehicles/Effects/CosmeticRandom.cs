namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>Chance for looks and sounds. It is apart from <see cref="Rng"/>, so that smoke never changes the traffic.</summary>
internal static class CosmeticRandom
{
    private static readonly Random Generator = new(1);

    public static float Range(float min, float max) => float.Lerp(min, max, Generator.NextSingle());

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

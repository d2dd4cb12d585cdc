using Laneweaver.Framework.Factories;
using Laneweaver.Game.Run;

namespace Laneweaver.Bench.Driving;

/// <summary>
/// Plays from nothing, buying each car as soon as the money is there, and tells after how many runs and minutes that is on
/// average. The minutes are those of play: waiting for tickets is not counted.
/// </summary>
internal static class Career
{
    private const int CAREERS = 6;
    private const double SECONDS_BETWEEN_RUNS = 8;

    private static int Money => BenchGame.Profile.GetCurrency(ProfileKeys.MONEY, ProfileKeys.PLAYER);

    public static void Measure()
    {
        using var game = BenchGame.Headless();
        foreach (var purchases in Enumerable.Range(0, CAREERS).SelectMany(_ => Play(game)).GroupBy(purchase => purchase.Car).Skip(1))
        {
            Figures.Print($"{purchases.Key}_after_runs", purchases.Average(purchase => purchase.Runs));
            Figures.Print($"{purchases.Key}_after_minutes", purchases.Average(purchase => purchase.Seconds) / 60);
        }
    }

    private static IEnumerable<(string Car, int Runs, double Seconds)> Play(BenchGame game)
    {
        Spend(Money);
        BenchGame.Profile.SetMeta(ProfileKeys.BASE_DISTANCE, 0f);
        int runs = 0;
        double seconds = 0;
        foreach (string car in BenchGame.CarIds)
        {
            int price = ObjectFactoryBase.GetInt(car, "price");
            for (; Money < price; runs++)
                seconds += RunResult.Play(game).Seconds + SECONDS_BETWEEN_RUNS;

            Spend(price);
            BenchGame.ChooseCar(car);
            yield return (car, runs, seconds);
        }
    }

    private static void Spend(int amount) => BenchGame.Profile.AddCurrency(ProfileKeys.MONEY, ProfileKeys.PLAYER, -amount);
}

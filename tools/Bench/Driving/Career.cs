using Laneweaver.Framework.Factories;
using Laneweaver.Game.Run;

namespace Laneweaver.Bench.Driving;

/// <summary>
/// Plays from a new profile, buying each car as soon as the money is there, and tells after how many runs and minutes that is.
/// The minutes are those of play: waiting for tickets is not counted.
/// </summary>
internal static class Career
{
    private const double SECONDS_BETWEEN_RUNS = 8;

    public static void Measure()
    {
        using var game = BenchGame.Headless();
        int runs = 0;
        double seconds = 0;
        foreach (string car in BenchGame.CarIds.Skip(1))
        {
            int price = ObjectFactoryBase.GetInt(car, "price");
            for (; BenchGame.Profile.GetCurrency(ProfileKeys.MONEY, ProfileKeys.PLAYER) < price; runs++)
                seconds += RunResult.Play(game).Seconds + SECONDS_BETWEEN_RUNS;

            BenchGame.Profile.AddCurrency(ProfileKeys.MONEY, ProfileKeys.PLAYER, -price);
            BenchGame.ChooseCar(car);
            Figures.Print($"{car}_after_runs", runs);
            Figures.Print($"{car}_after_minutes", seconds / 60);
        }
    }
}

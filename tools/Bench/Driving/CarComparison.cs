/*
 * Plays each car 80 times in one headless game and prints how long its runs last and what they
 * earn.
 */
using Laneweaver.Game.Run;

namespace Laneweaver.Bench.Driving;

/// <summary>How long a run from a standing start lasts in each car, and what it pays.</summary>
internal static class CarComparison
{
    private const int RUNS_PER_CAR = 80;

    public static void Measure()
    {
        using var game = BenchGame.Headless();
        foreach (string car in BenchGame.CarIds)
        {
            BenchGame.ChooseCar(car);
            // The list keeps the results; without it, every figure below would play the runs
            // again.
            var runs = Enumerable.Range(0, RUNS_PER_CAR).Select(_ => PlayFresh(game)).ToList();
            Figures.Print($"{car}_median_seconds", runs.Select(run => run.Seconds).Median());
            Figures.Print($"{car}_mean_money", runs.Average(run => run.Money));
            Figures.Print($"{car}_money_per_minute", 60 * runs.Sum(run => run.Money) / runs.Sum(run => run.Seconds));
        }
    }

    private static RunResult PlayFresh(BenchGame game)
    {
        // Each run starts from distance zero, whatever the one before left there.
        BenchGame.Profile.SetMeta(ProfileKeys.BASE_DISTANCE, 0f);
        return RunResult.Play(game);
    }
}

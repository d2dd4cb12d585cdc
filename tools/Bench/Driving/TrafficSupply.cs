/*
 * Drives each car forty times on the hardest road, without a window, until it is no longer alive,
 * then prints the highest number of traffic bots seen together and the spawns the pool could not
 * serve.
 */
using Laneweaver.Game.Traffic;

namespace Laneweaver.Bench.Driving;

/// <summary>Whether the traffic pool is large enough for every car on the hardest road.</summary>
internal static class TrafficSupply
{
    private const int RUNS_PER_CAR = 40;

    public static void Measure()
    {
        using var game = BenchGame.Headless();
        int missedSpawns = 0, mostOnRoad = 0;
        // Misses are counted by exact log text, so rewording that message would leave this figure
        // at 0.
        Log.Written += entry => missedSpawns += entry.Message == "No more traffic in pool" ? 1 : 0;
        foreach (string car in BenchGame.CarIds.SelectMany(car => Enumerable.Repeat(car, RUNS_PER_CAR)))
        {
            BenchGame.ChooseCar(car);
            BenchGame.ChooseHardestRoad();
            game.StartRun();
            for (; BenchGame.Car.Alive; game.Frame())
                mostOnRoad = Math.Max(mostOnRoad, TrafficBotCommon.Bots.Count(vehicle => vehicle is TrafficBot));
            game.ReturnToGarage();
        }

        Figures.Print("most_traffic_on_the_road", mostOnRoad);
        Figures.Print("spawns_missed_for_a_dry_pool", missedSpawns);
    }
}

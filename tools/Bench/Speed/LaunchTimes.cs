using System.Diagnostics;

namespace Laneweaver.Bench.Speed;

internal static class LaunchTimes
{
    private const float SECONDS_IN_GARAGE = 1;

    public static void Measure()
    {
        using var game = BenchGame.InWindowInRealTime();
        Figures.Print("launch_to_garage_s", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);

        BenchGame.ChooseHardestRoad();
        float arrivedAt = Time.RealSinceStart;
        game.RunUntil(() => Time.RealSinceStart > arrivedAt + SECONDS_IN_GARAGE);

        var watch = Stopwatch.StartNew();
        game.StartRun();
        Figures.Print("start_to_driving_s", watch.Elapsed.TotalSeconds);
    }
}

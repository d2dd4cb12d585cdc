/*
 * Times 3,600 frames of windowed play and prints them beside the reference scene's median. Measure
 * applies the quality settings, starts a run and hands the game to Drive, which presses Enter
 * after each crash and returns frame times, allocations and restarts.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Settings;

namespace Laneweaver.Bench.Speed;

/// <summary>A minute of driving, crashing and restarting in the window, against the reference scene.</summary>
internal static class FrameTimes
{
    private const int FRAMES = 3600;

    /// <summary>A glance at the result, as a player takes before restarting.</summary>
    private const int FRAMES_ON_END_PANEL = 30;

    public static void Measure(string name, bool isLowQuality)
    {
        // The reference scene opens and closes its own window, so it runs before the game opens
        // one.
        double reference = ReferenceScene.MedianFrameMs();
        using var game = BenchGame.InWindow();
        if (isLowQuality)
        {
            GameSettings.Quality.SetValue($"{(int)QualityLevel.Low}", saveToStore: true);
            GameSettings.CameraEffects.SetValue("0", saveToStore: true);
        }

        BenchGame.ChooseHardestRoad();
        game.StartRun();
        var (times, bytesPerFrame, restarts) = Drive(game);

        Figures.Print($"{name}_reference_ms", reference);
        Figures.Print($"{name}_median_ms", times.Median());
        Figures.Print($"{name}_median_per_reference", times.Median() / reference);
        Figures.Print($"{name}_p99_per_median", times.Percentile(99) / times.Median());
        Figures.Print($"{name}_worst_ms", times.Max());
        Figures.Print($"{name}_restarts", restarts);
        Figures.Print($"{name}_bytes_per_driving_frame", bytesPerFrame);
    }

    private static (double[] Times, double BytesPerFrame, int Restarts) Drive(BenchGame game)
    {
        var times = new double[FRAMES];
        long bytes = 0;
        int drivingFrames = 0, restarts = 0, endPanelFrames = 0;
        for (int frame = 0; frame < FRAMES; frame++)
        {
            bool wasDriving = BenchGame.Car.Alive;
            endPanelFrames = BenchGame.IsEndPanelUp ? endPanelFrames + 1 : 0;
            // The panel must be up for 31 frames in a row before Enter is pressed; the count falls
            // to 0 once it is down.
            if (endPanelFrames > FRAMES_ON_END_PANEL)
                game.PressEnter();

            long before = GC.GetTotalAllocatedBytes(precise: true);
            times[frame] = game.Frame();
            // Allocations count only when the car is alive both before and after the frame, which
            // keeps crashes and restarts out of the average. A frame that only ends with the car
            // alive is a restart.
            if (wasDriving && BenchGame.Car.Alive)
                (bytes, drivingFrames) = (bytes + GC.GetTotalAllocatedBytes(precise: true) - before, drivingFrames + 1);
            else if (BenchGame.Car.Alive)
                restarts++;
        }

        return (times, (double)bytes / drivingFrames, restarts);
    }
}

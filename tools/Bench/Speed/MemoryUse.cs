/*
 * Plays 200 short runs, returning to the garage after each, and prints memory after round 20 and
 * round 200, then the process's peak. Growth between the two readings points to something retained
 * from round to round.
 */
using System.Diagnostics;
using Laneweaver.Game.Run;

namespace Laneweaver.Bench.Speed;

/// <summary>Goes from the garage to a run and back, again and again through all locations, and watches for anything that piles up.</summary>
internal static class MemoryUse
{
    private const int ROUNDS = 200;
    private const int ROUNDS_TO_SETTLE = 20;
    private const int FRAMES_PER_RUN = 10;
    private const double BYTES_PER_MB = 1 << 20;

    public static void Measure()
    {
        using var game = BenchGame.InWindow();
        BenchGame.ChooseHardestRoad();
        var locations = LocationDescription.All.ToList();
        for (int round = 1; round <= ROUNDS; round++)
        {
            // Round 1 takes index 1 and the remainder wraps to 0, so the locations come in turn.
            GameConfig.Location = locations[round % locations.Count].ID;
            game.StartRun();
            for (int frame = 0; frame < FRAMES_PER_RUN; frame++)
                game.Frame();
            game.ReturnToGarage();

            if (round is ROUNDS_TO_SETTLE or ROUNDS)
            {
                Figures.Print($"resident_after_{round}_rounds_mb", Environment.WorkingSet / BYTES_PER_MB);
                // Forcing a full collection leaves out garbage that merely awaits collection.
                Figures.Print($"live_heap_after_{round}_rounds_mb", GC.GetTotalMemory(forceFullCollection: true) / BYTES_PER_MB);
            }
        }

        Figures.Print("peak_memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / BYTES_PER_MB);
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Laneweaver.Bench.Speed;

internal static partial class LaunchTimes
{
    private const float SECONDS_IN_GARAGE = 1;

    public static void Measure()
    {
        using var game = BenchGame.InWindowInRealTime();
        Figures.Print("launch_to_garage_s", SinceProcessStart());

        BenchGame.ChooseHardestRoad();
        float arrivedAt = Time.RealSinceStart;
        game.RunUntil(() => Time.RealSinceStart > arrivedAt + SECONDS_IN_GARAGE);

        var watch = Stopwatch.StartNew();
        game.StartRun();
        Figures.Print("start_to_driving_s", watch.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// A player's very first start, when the graphics driver has compiled none of the shaders before. Mesa keeps what it compiled
    /// in a folder named by its environment; it reads the variable when the window's context is made, so setting it here, in
    /// this process's native environment, is in time.
    /// </summary>
    public static void MeasureCold()
    {
        var emptyCache = Directory.CreateTempSubdirectory("laneweaver-shaders-");
        try
        {
            _ = SetNativeVariable("MESA_SHADER_CACHE_DIR", emptyCache.FullName, 1);
            using var game = BenchGame.InWindowInRealTime();
            Figures.Print("launch_to_garage_cold_s", SinceProcessStart());
        }
        finally
        {
            emptyCache.Delete(recursive: true);
        }
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>The runtime's own setter keeps the variable from native code on this platform.</summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}

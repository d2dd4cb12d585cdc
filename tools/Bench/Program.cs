using System.Diagnostics;
using Laneweaver.Bench.Driving;
using Laneweaver.Bench.Speed;

// Each measurement has a process to itself, so that it starts as cold as a player's game and owns its peak memory.
var speed = new Dictionary<string, Action>
{
    ["frames"] = () => FrameTimes.Measure("default", isLowQuality: false),
    ["frames-low"] = () => FrameTimes.Measure("low", isLowQuality: true),
    ["logic"] = LogicTime.Measure,
    ["launch"] = LaunchTimes.Measure,
    ["launch-cold"] = LaunchTimes.MeasureCold,
    ["memory"] = MemoryUse.Measure,
};
var others = new Dictionary<string, Action> { ["career"] = Career.Measure, ["cars"] = CarComparison.Measure, ["pool"] = TrafficSupply.Measure };

if (args is [var name] && (speed.TryGetValue(name, out var measure) || others.TryGetValue(name, out measure)))
{
    measure();
    return 0;
}

if (args.Length > 0)
{
    Console.Error.WriteLine($"Usage: Bench [{string.Join(" | ", speed.Keys.Concat(others.Keys))}]");
    return 2;
}

foreach (string measurement in speed.Keys)
{
    using var process = Process.Start(Environment.ProcessPath!, measurement);
    process.WaitForExit();
    if (process.ExitCode != 0)
        return process.ExitCode;
}

return 0;

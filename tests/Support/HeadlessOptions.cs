using System.Reflection;
using Laneweaver.Engine.Headless;
using Laneweaver.Engine.Hosting;
using Laneweaver.StandIn;

namespace Laneweaver.Support;

public sealed record HeadlessOptions
{
    /// <summary>The application to start; by default one with a single empty scene. Called inside the fresh context.</summary>
    public Func<AppDefinition>? Definition { get; init; }

    /// <summary>Runs inside the fresh context just before the application starts.</summary>
    public Action<HeadlessApp>? BeforeStart { get; init; }

    /// <summary>Give two runs the same folder to restart the game. By default each run has an empty one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>By default the game's real, built content.</summary>
    public string PackagedFolder { get; init; } = typeof(HeadlessOptions).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "BuiltContentFolder").Value!;

    /// <summary>Where "environment.ini" is looked for; by default the data folder.</summary>
    public string? InstallationFolder { get; init; }

    /// <summary>The stand-in that answers as the game service. By default nothing does.</summary>
    public StandInService? Service { get; init; }

    public int Seed { get; init; } = 1;

    public DateTime StartTime { get; init; } = HeadlessHost.DefaultStartTime;
}

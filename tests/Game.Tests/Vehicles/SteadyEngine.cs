/*
 * Feeds chosen engine values to the sound and lamp tests, while Speed and RPM stay zero and only
 * RPMRel tells the revolutions.
 */
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Tests.Vehicles;

/// <summary>An engine whose values a test sets.</summary>
internal class SteadyEngine : Component, ICarEngine
{
    public float Speed => 0;
    public float ThrottleInput { get; set; }
    public float BrakeInput { get; set; }
    public float HandbrakeInput { get; set; }
    public int Gear { get; set; }
    public float RPMRel { get; init; }
    public float RPM => 0;
}

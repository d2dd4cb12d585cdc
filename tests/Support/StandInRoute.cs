using Laneweaver.Engine.Headless;
using Laneweaver.StandIn;

namespace Laneweaver.Support;

/// <summary>Lets the headless host lead the game's requests to a test's stand-in.</summary>
internal sealed class StandInRoute(StandInService service) : ILoopbackService
{
    public int Port => service.Port;

    public int HeldCount => service.HeldCount;
}

namespace Laneweaver.Engine.Headless;

/// <summary>A service on this machine that answers in place of the game's own, so that the host can lead requests to it.</summary>
public interface ILoopbackService
{
    int Port { get; }

    /// <summary>Requests that it is holding open on purpose; the host does not wait for those.</summary>
    int HeldCount { get; }
}

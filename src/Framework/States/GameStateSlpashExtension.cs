/*
 * Locks the overlay when a state switch begins and unlocks it when the switch ends, using one
 * handler for both calls, which also reports the manager's load progress.
 */
namespace Laneweaver.Framework.States;

/// <summary>Holds the loading overlay for the length of every switch that begins after its first frame.</summary>
public sealed class GameStateSlpashExtension : Component
{
    private readonly GameStateManagerHandler handler = new();

    protected override void OnFirstFrame()
    {
        GameStateManager.OnBeginSwitch += Lock;
        GameStateManager.OnEndSwitch += Unlock;
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this component, so they would go on calling it if it
        // stayed subscribed.
        GameStateManager.OnBeginSwitch -= Lock;
        GameStateManager.OnEndSwitch -= Unlock;
    }

    private void Lock() => SplashManager.instance!.Lock(handler);

    private void Unlock() => SplashManager.instance!.Unlock(handler);

    private sealed class GameStateManagerHandler : ISplashActivator
    {
        public bool IsDone => false;

        public string Label => "Loading scene...";

        public float Progress => GameStateManager.instance!.CurrentLoadProgress;
    }
}

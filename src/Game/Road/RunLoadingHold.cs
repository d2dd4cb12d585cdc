using Laneweaver.Framework.States;

namespace Laneweaver.Game.Road;

/// <summary>
/// Keeps the loading overlay up until it is disposed, but only for a run: the garage changes its scenery in plain view.
/// </summary>
public readonly struct RunLoadingHold(DefaultSplashActivator? activator) : IDisposable
{
    public static RunLoadingHold Take()
    {
        if (GameStateManager.instance.Live()?.LoadedState != GameState.Game)
            return default;

        var activator = new DefaultSplashActivator();
        activator.Lock();
        return new RunLoadingHold(activator);
    }

    public void Dispose() => activator?.Unlock();
}

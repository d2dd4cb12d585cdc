namespace Laneweaver.Framework.States;

/// <summary>Something that keeps the loading overlay up.</summary>
public interface ISplashActivator
{
    bool IsDone { get; }

    string? Label { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}

/// <summary>A loader's hold on the overlay. Without an overlay, locking and unlocking do nothing.</summary>
public sealed class DefaultSplashActivator : ISplashActivator
{
    public bool IsDone { get; set; }

    public string? Label { get; set; }

    public float Progress { get; set; }

    /// <summary>A hold for what loads behind the overlay in one state and in plain view in the others, where it is null.</summary>
    public static IDisposable? HoldIn(GameState state) =>
        GameStateManager.instance.Live()?.LoadedState == state ? new DefaultSplashActivator().Hold() : null;

    /// <summary>Keeps the overlay up until the result is disposed, so that a loader that fails still lets go of it.</summary>
    public IDisposable Hold()
    {
        Lock();
        return new Release(this);
    }

    public void Lock() => SplashManager.instance?.Lock(this);

    public void Unlock() => SplashManager.instance?.Unlock(this);

    private sealed class Release(DefaultSplashActivator activator) : IDisposable
    {
        public void Dispose() => activator.Unlock();
    }
}

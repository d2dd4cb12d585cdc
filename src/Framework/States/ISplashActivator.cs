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

    public void Lock() => SplashManager.instance?.Lock(this);

    public void Unlock() => SplashManager.instance?.Unlock(this);
}

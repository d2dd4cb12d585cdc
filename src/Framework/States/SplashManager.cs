namespace Laneweaver.Framework.States;

/// <summary>The loading overlay. It is up while anything holds it, and shows how far the oldest holder has come.</summary>
public class SplashManager : Component
{
    public SceneObject splash = null!;

    private readonly List<ISplashActivator> activators = [];

    public static SplashManager? instance { get; private set; }

    public bool IsLocked => activators.Count > 0;

    /// <summary>A holder that locks twice must unlock twice.</summary>
    public void Lock(ISplashActivator activator) => activators.Add(activator);

    public void Unlock(ISplashActivator activator) => activators.Remove(activator);

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        splash.SetActive(IsLocked);
    }
}

using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.States;

/// <summary>The loading overlay. It is up while anything holds it, and shows how far the oldest holder has come.</summary>
public class SplashManager : Component
{
    public SceneObject splash = null!;
    public Text? stateText;
    public Slider? progress;

    private readonly List<ISplashActivator> activators = [];
    private (string? Label, Locale? Locale) shown;

    public static SplashManager? instance { get; private set; }

    public bool IsLocked => activators.Count > 0;

    /// <summary>A holder that locks twice must unlock twice.</summary>
    public void Lock(ISplashActivator activator) => activators.Add(activator);

    public void Unlock(ISplashActivator activator) => activators.Remove(activator);

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        splash.SetActive(IsLocked);
        if (activators is not [var oldest, ..])
            return;

        progress?.Value = oldest.Progress;
        if (shown == (oldest.Label, Locales.Selected))
            return;

        shown = (oldest.Label, Locales.Selected);
        stateText?.Value = Locales.Translate(oldest.Label ?? "");
    }
}

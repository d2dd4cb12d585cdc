using Laneweaver.Engine.Hosting;
using Laneweaver.Framework.Delays;
using Laneweaver.Framework.Events;

namespace Laneweaver.Framework.Tutorial;

/// <summary>One lesson: a popup, and the occasion on which to show it.</summary>
[Registered]
public sealed class HowtoSO : Asset, IGameEventListener
{
    /// <summary>Its name among the stored states.</summary>
    public string key = "";

    /// <summary>The popup's template.</summary>
    public string resourcePath = "";

    /// <summary>Empty for all.</summary>
    public List<PlatformKind> platforms = [];

    public GameEventChannel trigger = null!;

    /// <summary>All must hold at the moment the channel fires.</summary>
    public List<ConditionBase> conditions = [];

    /// <summary>Real seconds between the firing and the queueing.</summary>
    public float triggerTimeout;

    /// <summary>A how-to fired, its conditions held and its delay has passed.</summary>
    public static event Action<HowtoSO>? OnShow;

    public string Key => key;

    public string ResourcePath => resourcePath;

    public bool IsEnabled => platforms.Count == 0 || platforms.Contains(Application.Platform.Kind);

    public void Subscribe() => trigger.Listen(this);

    public void UnSubscribe() => trigger.Unlisten(this);

    public void Trigger(GameEventContext? context)
    {
        if (conditions.TrueForAll(condition => condition.IsMet))
            AnnounceAfterDelay().Forget();
    }

    private async Task AnnounceAfterDelay()
    {
        await TaskDelayUni.Delay(triggerTimeout);
        OnShow?.Invoke(this);
    }
}

using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Windows;

namespace Laneweaver.Framework.Tutorial;

/// <summary>Shows each how-to once: queues those that fire, opens one popup at a time, and remembers those that were closed.</summary>
public sealed class HowtoManager : Component, IGameEventListener
{
    public const string STATES_KEY = "howtoStates";

    private const string FOLDER = "Tutorial/Howtos";
    private const int COMPLETED = 1;

    /// <summary>Forgets what was completed.</summary>
    public GameEventChannel? resetEventInput;

    /// <summary>Whether popups wait while a stackable panel is open.</summary>
    public bool checkStackables;

    /// <summary>The how-tos that are listening to their channels.</summary>
    private readonly List<HowtoSO> items = [];

    private readonly Queue<HowtoSO> queue = new();
    private Dictionary<string, int> howtoStates = [];
    private SceneObject? showing;
    private HowtoSO? current;

    public static HowtoManager? instance { get; private set; }

    /// <summary>For a script that drives the game; it takes effect if called before the manager is created.</summary>
    public static void SkipAll() => Preferences.SetJson(
        STATES_KEY, Resources.LoadAll<HowtoSO>(FOLDER).Select(howto => howto.Key).Distinct().ToDictionary(key => key, _ => COMPLETED));

    public void Init()
    {
        foreach (var howto in Resources.LoadAll<HowtoSO>(FOLDER))
        {
            if (items.Contains(howto) || !howto.IsEnabled || howtoStates.GetValueOrDefault(howto.Key) != 0)
                continue;

            items.Add(howto);
            howto.Subscribe();
        }
    }

    public void Complete(HowtoSO howto)
    {
        howtoStates[howto.Key] = COMPLETED;
        Flush();
    }

    public void Flush() => Preferences.SetJson(STATES_KEY, howtoStates);

    /// <summary>The reset.</summary>
    public void Trigger(GameEventContext? context)
    {
        howtoStates.Clear();
        Preferences.DeleteKey(STATES_KEY);
        Init();
        Log.Info("Hints reset");
    }

    protected override void OnCreate()
    {
        howtoStates = Preferences.GetJson<Dictionary<string, int>>(STATES_KEY) ?? [];
        instance = this;
        Init();
        resetEventInput?.Listen(this);
        HowtoSO.OnShow += Enqueue;
    }

    protected override void OnFrame()
    {
        if (current is not null && showing is { ActiveSelf: false })
        {
            Complete(current);
            showing.Destroy();
            (showing, current) = (null, null);
        }

        bool mustWait = showing.Exists() || (checkStackables && PanelsStack.HasStackables);
        if (!mustWait && queue.TryDequeue(out var next))
            Show(next);
    }

    protected override void OnDestroy()
    {
        items.ForEach(howto => howto.UnSubscribe());
        resetEventInput?.Unlisten(this);
        HowtoSO.OnShow -= Enqueue;
    }

    /// <summary>A second firing may end its delay after the first has been queued, or even shown.</summary>
    private void Enqueue(HowtoSO howto)
    {
        if (items.Contains(howto) && !queue.Contains(howto))
            queue.Enqueue(howto);
    }

    private void Show(HowtoSO howto)
    {
        if (Resources.Load<SceneObject>(howto.ResourcePath) is not { } popup)
        {
            Log.Error($"The how-to '{howto.Key}' has no popup at '{howto.ResourcePath}'.", howto);
            return;
        }

        (showing, current) = (popup.Instantiate(UIRoot.CurrentRoot), howto);
        showing.SetActive(true);
        items.Remove(howto);
        howto.UnSubscribe();
    }
}

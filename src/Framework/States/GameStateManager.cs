using Laneweaver.Framework.Events;

namespace Laneweaver.Framework.States;

/// <summary>
/// Switches the game between its states by loading their scenes, and announces the begin and the end of each switch.
/// </summary>
public class GameStateManager : Component
{
    public string menuScene = "";

    /// <summary>The Game state's base scene; may be empty.</summary>
    public string defaultBaseLevel = "";

    public bool countBaseLevelInProgress;
    public bool loadMenuOnStartup;
    public GameEventChannel? beginSwitchSend;
    public GameEventChannel? endSwitchSend;

    private List<IGameStateExtension> extensions = [];
    private List<string> scenesInBuild = [];

    /// <summary><see cref="LoadedState"/> already holds the new state.</summary>
    public static event Action? OnBeginSwitch;

    /// <summary>Raised after a failed switch too. <see cref="IsSwitching"/> is still true.</summary>
    public static event Action? OnEndSwitch;

    public static GameStateManager? instance { get; private set; }

    public string DefaultBaseLevel => defaultBaseLevel;

    /// <summary>The state of the current or the last switch.</summary>
    public GameState LoadedState { get; private set; }

    public float CurrentLoadProgress { get; private set; }

    public bool IsSwitching { get; private set; }

    /// <summary>A switch loads nothing while this holds anything. Whoever adds an object removes it again.</summary>
    public List<SceneObject> WaitFor { get; } = [];

    /// <summary>
    /// A switch that fails is logged and still ends, so that the player is never left behind the loading overlay.
    /// </summary>
    public async Task LoadState(GameState state, params string[] scenes)
    {
        if (state != GameState.Add)
            LoadedState = state;
        IsSwitching = true;

        try
        {
            OnBeginSwitch?.Invoke();
            beginSwitchSend?.Trigger();
            await Switch(state, scenes);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }

        AnnounceEnd();
        IsSwitching = false;
        CurrentLoadProgress = 1;
    }

    public virtual async Task LoadSceneWithProgressRealTime(string scene, SceneLoadMode mode, Action<float>? onProgress)
    {
        var load = SceneManager.LoadAsync(scene, mode);
        while (!load.IsDone)
        {
            onProgress?.Invoke(load.Progress);
            await Wait.NextFrame();
        }

        await load.Task;
        onProgress?.Invoke(1);
    }

    public virtual bool HasScene(string scene) =>
        scenesInBuild.Contains(scene) || extensions.Exists(extension => extension.HasScene(scene));

    protected override void OnCreate()
    {
        instance = this;
        extensions = SceneObject.GetAll<IGameStateExtension>();
        scenesInBuild = [.. SceneManager.ScenesInBuild];
    }

    protected override void OnFirstFrame()
    {
        if (loadMenuOnStartup)
            LoadState(GameState.Menu).Forget();
    }

    private async Task Switch(GameState state, string[] scenes)
    {
        CurrentLoadProgress = 0;
        foreach (var extension in extensions)
            await extension.BeforeSwitchProcess(state, scenes);
        while (WaitFor.Count > 0)
            await Wait.NextFrame();

        if (state == GameState.Exit)
            Application.Quit();
        else
            await LoadScenesOf(state, scenes);

        // Time for the new scene's first-frame steps, whose loaders may take over the overlay.
        await Wait.NextFrame();
        await Wait.NextFrame();
        foreach (var extension in extensions)
            await extension.AfterSwitchProcess(state, scenes);
    }

    private Task LoadScenesOf(GameState state, string[] scenes) => state switch
    {
        GameState.Menu => LoadSceneWithProgressRealTime(menuScene, SceneLoadMode.Single, ProgressOfStep(0, 1)),
        GameState.Game => LoadGame(scenes),
        GameState.Other => LoadInOrder(scenes, SceneLoadMode.Single, stepsDone: 0, stepCount: scenes.Length),
        GameState.Add => LoadInOrder(scenes, SceneLoadMode.Additive, stepsDone: 0, stepCount: scenes.Length),
        _ => Task.CompletedTask,
    };

    private async Task LoadGame(string[] scenes)
    {
        bool hasBase = !string.IsNullOrEmpty(defaultBaseLevel);
        bool countsBase = hasBase && countBaseLevelInProgress;
        int stepCount = scenes.Length + (countBaseLevelInProgress && !hasBase ? 0 : 1);
        var baseProgress = countsBase ? ProgressOfStep(0, stepCount) : null;
        if (hasBase)
            await LoadSceneWithProgressRealTime(defaultBaseLevel, SceneLoadMode.Single, baseProgress);

        await LoadInOrder(scenes, hasBase ? SceneLoadMode.Additive : SceneLoadMode.Single, countsBase ? 1 : 0, stepCount);
    }

    private async Task LoadInOrder(string[] scenes, SceneLoadMode firstMode, int stepsDone, int stepCount)
    {
        for (int i = 0; i < scenes.Length; i++)
        {
            var mode = i == 0 ? firstMode : SceneLoadMode.Additive;
            await LoadSceneWithProgressRealTime(scenes[i], mode, ProgressOfStep(stepsDone + i, stepCount));
        }

        if (scenes is [.., var lastName] && SceneManager.FindScene(lastName) is { } last)
            SceneManager.ActiveScene = last;
    }

    private Action<float> ProgressOfStep(int step, int stepCount) => progress => CurrentLoadProgress = (step + progress) / stepCount;

    /// <summary>One failing handler must not keep the overlay's handler from its turn.</summary>
    private void AnnounceEnd()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(OnEndSwitch))
            Guard.Run(handler);
        Guard.Run(() => endSwitchSend?.Trigger());
    }
}

using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Input;
using Laneweaver.Framework.States;

namespace Laneweaver.Framework.Music;

/// <summary>Plays the lobby's music in the menu and a shuffled playlist in the game, and crossfades between the two.</summary>
public partial class MusicManagerBase : Component
{
    /// <summary>A watched group below this level counts as turned off.</summary>
    private const float MUTED_BELOW_DB = -75;

    /// <summary>Either source may be a template; it is then copied under this object when first needed.</summary>
    public AudioSource? lobbyMusicSource;

    public AudioSource? gameMusicSource;

    /// <summary>Real seconds.</summary>
    public float fadeTime = 1;

    /// <summary>The music pauses while any of these is turned all the way down.</summary>
    public AudioMixerGroup[] checkGroups = [];

    private GameState currentState;

    /// <summary>Raised when a game track has started and its title and artist are set.</summary>
    public static event Action? OnPlay;

    public static MusicManagerBase? instance { get; private set; }

    public string? NowTitle { get; private set; }

    public string? NowArtist { get; private set; }

    public virtual string? MusicFilePath => null;

    public void PlayLobbyMusic()
    {
        lobbyMusicSource = InScene(lobbyMusicSource);
        Crossfade(toGame: false).Forget();
    }

    /// <summary>Only fades over: tracks start by themselves, whenever the state is Game and none is playing.</summary>
    public async Task PlayGameMusic()
    {
        gameMusicSource = InScene(gameMusicSource);
        if (playlist is null)
            await InitGameMusic();
        Crossfade(toGame: true).Forget();
    }

    protected virtual void Register()
    {
        instance = this;
        GameStateManager.OnEndSwitch += OnStateSwitched;
    }

    protected virtual void Unregister() => GameStateManager.OnEndSwitch -= OnStateSwitched;

    protected sealed override void OnCreate() => Register();

    protected sealed override void OnDestroy() => Unregister();

    protected override void OnFrame()
    {
        bool mayPlay = !Array.Exists(checkGroups, IsMuted);
        SetRunning(lobbyMusicSource, mayPlay);
        SetRunning(gameMusicSource, mayPlay);
        if (!mayPlay || currentState != GameState.Game || isStarting || playlist is not { IsEmpty: false } || gameMusicSource is null)
            return;

        if (!gameMusicSource.IsPlaying || (Devices.Keyboard.IsConnected && Devices.Keyboard.WasPressed(Key.N)))
            PlayNext(playlist, gameMusicSource).Forget();
    }

    private static bool IsMuted(AudioMixerGroup group) => group.mixer.TryGetFloat(group.Name, out float level) && level < MUTED_BELOW_DB;

    private static void SetRunning(AudioSource? source, bool mayPlay)
    {
        if (mayPlay)
            source?.Resume();
        else
            source?.Pause();
    }

    private AudioSource? InScene(AudioSource? source) =>
        source is { SceneObject.IsTemplate: true } ? source.SceneObject.Instantiate(Transform).Require<AudioSource>() : source;

    private void OnStateSwitched()
    {
        currentState = GameStateManager.instance!.LoadedState;
        if (currentState == GameState.Menu)
            PlayLobbyMusic();
    }

    /// <summary>Fades may overlap. All are equally long, so the one started last has the last word.</summary>
    private async Task Crossfade(bool toGame)
    {
        if (!toGame)
            lobbyMusicSource?.Play();

        float start = Time.RealSinceStart;
        while (Time.RealSinceStart < start + fadeTime)
        {
            float share = (Time.RealSinceStart - start) / fadeTime;
            SetGameShare(toGame ? share : 1 - share);
            await Wait.NextFrame();
        }

        SetGameShare(toGame ? 1 : 0);
        (toGame ? lobbyMusicSource : gameMusicSource)?.Stop();
    }

    private void SetGameShare(float share)
    {
        lobbyMusicSource?.volume = 1 - share;
        if (gameMusicSource is { SceneObject.IsTemplate: false })
            gameMusicSource.volume = share;
    }
}

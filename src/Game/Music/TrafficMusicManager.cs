/*
 * Registering subscribes to the match start channel and starts the lobby music; each event then
 * arrives through Trigger, which starts the game music without waiting for it.
 */
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Music;

namespace Laneweaver.Game.Music;

/// <summary>Starts the lobby music with the application, and the game music with each race.</summary>
public sealed class TrafficMusicManager : MusicManagerBase, IGameEventListener
{
    public GameEventChannel? matchStartEvent;

    public override string MusicFilePath => Path.Combine(Application.Folders.PackagedData, "music");

    public void Trigger(GameEventContext? context) => PlayGameMusic().Forget();

    protected override void Register()
    {
        base.Register();
        // With no channel assigned, the lobby music still starts.
        matchStartEvent?.Listen(this);
        PlayLobbyMusic();
    }

    protected override void Unregister()
    {
        base.Unregister();
        matchStartEvent?.Unlisten(this);
    }
}

/*
 * Equips the given object with two components: one for interface sounds, one for music. Each audio
 * source sits on its own child object and is routed through the effects or the music mixer group.
 * The race start channel is passed on to the music manager.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Sfx;
using Laneweaver.Game.Music;

namespace Laneweaver.Game.Scenes;

/// <summary>The part of the <see cref="Managers"/> that plays music and interface sounds.</summary>
internal static class SoundManagers
{
    public static void AddTo(SceneObject sound, GameEventChannel raceStart)
    {
        var music = Resources.Require<AudioMixerGroup>("Audio/Groups/Music");
        var effects = Resources.Require<AudioMixerGroup>("Audio/Groups/Effects");

        sound.Add(new SfxManagerLite { audioSource = sound.NewChild("Interface").Add(new AudioSource { mixerGroup = effects }) });
        // The lobby source has its looping clip from the outset; the game source starts with
        // neither a clip nor looping.
        sound.Add(new TrafficMusicManager
        {
            lobbyMusicSource = sound.NewChild("Lobby music").Add(new AudioSource
            {
                clip = Resources.Load<AudioClip>("Audio/Music/Lobby"),
                mixerGroup = music,
                loop = true,
            }),
            gameMusicSource = sound.NewChild("Game music").Add(new AudioSource { mixerGroup = music }),
            checkGroups = [music],
            matchStartEvent = raceStart,
        });
    }
}

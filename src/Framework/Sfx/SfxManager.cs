/*
 * Finds a sound by alias and plays it on a free channel or on one taken from a lower priority. A
 * sound that gets neither is queued if it may wait, and otherwise dropped. Each frame hands free
 * channels to the queue in order of arrival, whatever the priorities.
 */
using System.Collections;
using Laneweaver.Engine.Audio;

namespace Laneweaver.Framework.Sfx;

/// <summary>Plays the sounds of a table by alias, on a fixed number of channels that go to the highest priorities.</summary>
public sealed class SfxManager : Component
{
    public AudioMixerGroup? mixerGroup;
    public int MaxChannels = 5;
    public List<SfxSound> Sounds = [];

    private readonly List<SfxChannel> channels = [];
    private readonly Queue<SfxQueueItem> queue = new();

    public static SfxManager? Instance { get; private set; }

    /// <param name="sender">Names the caller in the warning about an unknown alias.</param>
    public IEnumerator PlaySfx(string alias, string? sender)
    {
        if (Sounds.Find(row => row.Alias == alias) is not { } sound)
        {
            Log.Warning($"SfxManager: alias {alias} not found for {sender ?? "undefined"}");
            yield break;
        }

        if (sound.IsGroup && channels.Exists(busy => busy.IsNowPlay(sound)))
            yield break;

        if (ChannelFor(sound) is { } channel)
        {
            // Stepped by hand, so this routine lasts until the channel has waited for its clip and
            // started it.
            for (var play = channel.Play(sound); play.MoveNext();)
                yield return play.Current;
        }
        else if (sound.MaxWaitTime > 0)
        {
            queue.Enqueue(new SfxQueueItem(sound, Time.RealSinceStart));
        }
    }

    /// <inheritdoc cref="PlaySfx"/>
    public void PlaySfxWithCoroutine(string alias, string? sender) => StartRoutine(PlaySfx(alias, sender));

    protected override void OnCreate()
    {
        Instance = this;
        for (int i = 0; i < MaxChannels; i++)
        {
            var channel = SceneObject.NewChild($"SfxChannel{i}").Add<SfxChannel>();
            channel.Init(mixerGroup);
            channels.Add(channel);
        }
    }

    protected override void OnFrame()
    {
        while (queue.Count > 0 && FreeChannel() is { } channel)
        {
            var (sound, startWaitTime) = queue.Dequeue();
            // A sound that waited too long is dropped here, not when its time runs out: with a
            // limit of 2, one queued at 10 and reached at 12.5 is not played.
            if (Time.RealSinceStart - startWaitTime <= sound.MaxWaitTime)
                StartRoutine(channel.Play(sound));
        }
    }

    private SfxChannel? FreeChannel() => channels.Find(static channel => channel.IsFree);

    /// <summary>
    /// The comparison is strict, so equals never cut each other off. With channels at 3, 1 and 2, a
    /// sound of 2 takes the one at 1, while a sound of 1 gets null.
    /// </summary>
    private SfxChannel? ChannelFor(SfxSound sound) =>
        FreeChannel() ?? channels.Where(channel => channel.Priority < sound.Priority).MinBy(channel => channel.Priority);

    private readonly record struct SfxQueueItem(SfxSound Sound, float startWaitTime);
}

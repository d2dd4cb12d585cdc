/*
 * Runs sounds through a two-channel SfxManager and a button trigger inside a headless app, and
 * checks which clips end up on the audio sources. Each channel test builds its manager with
 * NewManager, requests aliases in order, lets time pass and compares the result with Playing. The
 * alias itself carries the settings, so a row such as "a2 a1 a3" describes both the requests and
 * their priorities.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Sfx;

namespace Laneweaver.Framework.Tests.Sfx;

/// <summary>
/// A request takes a free channel first, then the one with the lowest priority, provided its own is
/// higher. In "a2 a1 a3" the third sound replaces a1, while in "a1 a1 b1" equal priority displaces
/// nothing. A second g1 is dropped although a channel is free.
/// </summary>
public class SfxTests
{
    /// <summary>There are two channels. A sound's name ends in its priority; "g" is a group sound and "w" may wait 0.5 s.</summary>
    [Theory]
    [InlineData("a1 a1", "a1 a1")]
    [InlineData("g1 g1", "g1")]
    [InlineData("a1 a1 b1", "a1 a1")]
    [InlineData("a2 a1 a3", "a2 a3")]
    [InlineData("a1 a1 w1", "a1 a1")]
    public void ChannelsGoToFreeThenLowestPriority(string requested, string playing) => HeadlessApp.Run(app =>
    {
        var manager = NewManager(clipSeconds: 1);
        foreach (string alias in requested.Split(' '))
            manager.PlaySfxWithCoroutine(alias, null);
        app.Step();
        Assert.Equal(playing, Playing(manager));
    });

    /// <summary>
    /// The clips last busySeconds, so both channels free up at that moment. With 0.3 the waiting w1
    /// starts within its 0.5 s and is still sounding at the 0.4 s check; with 0.6 its wait has run
    /// out first. b1 has no waiting time and is lost in both rows.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "w1")]
    [InlineData(0.6f, "")]
    public void AQueuedSoundPlaysOnlyIfAChannelFreesInTime(float busySeconds, string playing) => HeadlessApp.Run(app =>
    {
        var manager = NewManager(busySeconds);
        foreach (string alias in (string[])["a1", "a1", "b1", "w1"])
            manager.PlaySfxWithCoroutine(alias, null);
        app.StepSeconds(busySeconds + 0.1);
        Assert.Equal(playing, Playing(manager));
    });

    /// <summary>
    /// "A1" misses although "a1" exists, so the lookup is case-sensitive, and a null source name is
    /// logged as "undefined".
    /// </summary>
    [Fact]
    public void UnknownAliasesAndMissingClipsAreLogged() => HeadlessApp.Run(app =>
    {
        var manager = NewManager(clipSeconds: 1);
        manager.Sounds.Add(new SfxSound { Alias = "empty" });
        manager.PlaySfxWithCoroutine("A1", null);
        manager.PlaySfxWithCoroutine("empty", "test");
        Assert.Equal(["SfxManager: alias A1 not found for undefined", "Audioclip not set for source SfxChannel0"], app.Messages);
    });

    [Theory]
    [InlineData(true, "hover click unhover")]
    [InlineData(false, "- refusal refusal")]
    public void AWidgetSoundsAccordingToItsState(bool interactable, string lastSounds) => HeadlessApp.Run(app =>
    {
        var root = new SceneObject("Screen");
        root.Add<Canvas>();
        var source = root.Add<AudioSource>();
        root.Add(new SfxManagerLite { audioSource = source });
        var button = root.NewChild("Button");
        button.Add(new UIRect { size = new Vector2(100) });
        button.Add<Image>();
        button.Add(new Button { interactable = interactable });
        button.Add(new SfxUIButtonTrigger
        {
            sfxSetup = new()
            {
                hoverSound = Clip("hover"),
                unhoverSound = Clip("unhover"),
                clickSound = Clip("click"),
                clickDisabledSound = Clip("refusal"),
            },
        });
        app.Step();

        // ToList runs each move once and in order, reading the clip straight after it. The source
        // keeps its last clip, so a move that sets none repeats the earlier name, or gives "-" at
        // the start.
        Action[] moves = [() => app.MoveMouse(new Vector2(640, 360)), () => app.Click(button), () => app.MoveMouse(Vector2.One)];
        Assert.Equal(lastSounds.Split(' '), moves.Select(move =>
        {
            move();
            return source.clip?.Name ?? "-";
        }).ToList());
    });

    private static AudioClip Clip(string name, float seconds = 1)
    {
        var clip = HeadlessAudio.Tone(seconds);
        clip.Name = name;
        return clip;
    }

    private static SfxManager NewManager(float clipSeconds) => new SceneObject("Sfx").Add(new SfxManager
    {
        MaxChannels = 2,
        Sounds =
        [
            .. "a1 a2 a3 b1 g1 w1".Split(' ').Select(alias => new SfxSound
            {
                Alias = alias,
                Priority = alias[1] - '0',
                IsGroup = alias[0] == 'g',
                MaxWaitTime = alias[0] == 'w' ? 0.5f : 0,
                Clip = Clip(alias, clipSeconds),
            }),
        ],
    });

    /// <summary>
    /// Names come in channel order, not request order.
    /// </summary>
    private static string Playing(SfxManager manager) => string.Join(
        ' ', manager.SceneObject.GetAllInChildren<AudioSource>().Where(source => source.IsPlaying).Select(source => source.clip!.Name));
}

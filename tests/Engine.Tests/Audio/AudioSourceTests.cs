/*
 * Plays generated tones through the audio system and measures the output: peak for gain, frequency
 * for pitch, and largest step between neighbouring samples for clicks. NewSource supplies a
 * default tone and starts the source as it is attached. Record captures output while the app runs,
 * whereas Step and StepSeconds advance the app alone, and some tests render the output by hand to
 * separate the two clocks.
 */
using Laneweaver.Engine.Audio;

namespace Laneweaver.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>A 200 Hz tone of amplitude 0.5 moves by 0.013 a sample; a cut in mid-wave would be many times that.</summary>
    private const float CLICK = 0.02f;

    [Fact]
    public void SourcesAdvancePauseAndEndWithoutAnOutputAndWhileTimeStandsStill() => HeadlessApp.Run(app =>
    {
        // Scaled time stays frozen for the whole test, so the source must advance on real time:
        // 0.2 + 2 * 0.25 = 0.7.
        Time.Scale = 0;
        var source = NewSource(new AudioSource { pitch = 2, Time = 0.2f });
        app.StepSeconds(0.25);
        Assert.Equal(0.7, source.Time, 0.04);

        source.Pause();
        app.StepSeconds(2);
        Assert.False(source.IsPlaying);

        source.Resume();
        app.StepSeconds(0.1);
        Assert.True(source.IsPlaying);

        // At pitch 2 the two steps of 0.1 seconds take the position from about 0.7 to 0.9 and then
        // 1.1, past the end. Resume must not revive a source that has ended.
        app.StepSeconds(0.1);
        source.Resume();
        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void NoChangeToAPlayingSourceClicks() => HeadlessApp.Run(app =>
    {
        var group = Resources.Require<AudioMixerGroup>("Audio/Groups/Music");
        group.trim = 0;
        // A 0.1 second tone holds 20 whole cycles, so its own loop seam adds no step.
        var source = NewSource(new AudioSource { clip = HeadlessAudio.Tone(seconds: 0.1f), loop = true, mixerGroup = group });
        (Action Change, float Peak)[] steps =
        [
            (() => source.pitch = 1.13f, 0.5f),
            (source.Pause, 0),
            (source.Resume, 0.5f),
            (() => source.Time = 0.0512f, 0.5f),
            (() => source.volume = 0.5f, 0.25f),
            (() => group.mixer.SetFloat("Music", -6.02f), 0.125f),
            (() => group.mixer.SetFloat("Music", -80), 0),
            (() => group.mixer.SetFloat("Music", 0), 0.25f),
            (() => AudioListener.Volume = 0, 0),
            (() => AudioListener.Volume = 1, 0.25f),
            (() => Time.Scale = 0, 0.25f),
            (() => group.loopsRestInPause = true, 0),
            (() => Time.Scale = 0.1f, 0.25f),
            (source.SceneObject.Destroy, 0),
        ];

        var whole = new List<Vector2>();
        foreach (var (change, peak) in steps)
        {
            change();
            // The first 0.15 seconds leave room for a fade, and only the next 0.05 are checked for
            // level, with silence required to be exact. Both go into one list so that steps across
            // block borders count too.
            whole.AddRange(app.Record(0.15));
            var settled = app.Record(0.05);
            Assert.Equal(peak, settled.Peak(), peak == 0 ? 0 : 0.005);
            whole.AddRange(settled);
        }

        Assert.InRange(whole.ToArray().LargestStep(), 0, CLICK);
    });

    [Fact]
    public void TheMixerPlaysOnThroughAStallAndDoesNotMissASoundThatEndedMeanwhile() => HeadlessApp.Run(app =>
    {
        var source = NewSource(new AudioSource { loop = true });
        app.Record(0.1);
        // Half a second of sound at 48 kHz, rendered with no app frame in between.
        var stall = new Vector2[24_000];
        AudioSystem.Output!.Render(stall);
        Assert.Equal(200, stall.Hertz(), 2.0);

        source.Stop();
        app.Record(0.2);
        source.PlayOneShot(HeadlessAudio.Tone(seconds: 0.02f), 0.5f);
        // Five frames outlast the 0.02 second sound before anything is rendered, yet it must still
        // be heard, at 0.5 * 0.5 = 0.25.
        app.Step(5);
        Assert.Equal(0.25, app.Record(0.1).Peak(), 0.01);
    });

    /// <summary>
    /// Within minDistance the gain is full; beyond it falls as 5 / distance, so 20 gives 0.5 * 0.25
    /// = 0.125, and reaches zero at maxDistance. Panning keeps the power: 0.224² + 0.671² is about
    /// 0.5, the same as 0.5² + 0.5².
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0.5, 0.5)]
    [InlineData(0, 20, 0.125, 0.125)]
    [InlineData(0, 100, 0, 0)]
    [InlineData(4, 0, 0.224, 0.671)]
    [InlineData(-4, 0, 0.671, 0.224)]
    public void DistanceAndSideSetTheGains(float x, float z, double left, double right) => HeadlessApp.Run(app =>
    {
        new SceneObject("Ears").Add<AudioListener>();
        NewSource(new AudioSource { spatialBlend = 1, minDistance = 5, maxDistance = 100 }).Transform.Position = new Vector3(x, 0, z);
        var peaks = app.Record(0.3).Peaks();
        Assert.Equal(left, peaks.X, 0.005);
        Assert.Equal(right, peaks.Y, 0.005);
    });

    /// <summary>
    /// With sound at 343 units a second, approaching at 34.3 gives 1000 * 343 / 308.7 = 1111 and
    /// receding gives 909. Equal speeds cancel out, and ears moving at 200 must leave the pitch
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(-34.3f, 0, 1, 1111)]
    [InlineData(34.3f, 0, 1, 909)]
    [InlineData(34.3f, 0, 0, 1000)]
    [InlineData(80, 80, 1, 1000)]
    [InlineData(0, -200, 1, 1000)]
    public void OnlyRealRelativeMotionBendsThePitch(float speed, float earSpeed, float level, double hertz) => HeadlessApp.Run(app =>
    {
        var ears = new SceneObject("Ears").Add<AudioListener>();
        var tone = HeadlessAudio.Tone(hertz: 1000);
        var source = NewSource(new AudioSource { clip = tone, loop = true, spatialBlend = 1, maxDistance = 5000, dopplerLevel = level });
        var heard = new List<Vector2>();
        for (int frame = 0; frame < 90; frame++)
        {
            source.Transform.Position = new Vector3(0, 0, 100 + speed * frame / 60);
            ears.Transform.Position = new Vector3(0, 0, earSpeed * frame / 60);
            heard.AddRange(app.Record(HeadlessApp.FRAME_SECONDS));
        }

        // Only the last half second of the 1.5 is measured, once the pitch has settled.
        Assert.Equal(hertz, heard.ToArray()[^24_000..].Hertz(), 4.0);
    });

    [Fact]
    public void APileOfLoudSoundsStaysBelowFullScaleAndKeepsItsShape() => HeadlessApp.Run(app =>
    {
        for (int i = 0; i < 8; i++)
            AudioSource.PlayClipAtPoint(HeadlessAudio.Tone(), Vector3.Zero);

        // Eight tones add up to a peak of 4. Clipping that sum would leave steps near 8 * 0.013 =
        // 0.1, well over the limit below.
        Assert.InRange(app.Record(0.3).Peak(), 0.8, 0.99);
        Assert.InRange(app.Record(0.3).LargestStep(), 0, 2 * CLICK);
    });

    [Fact]
    public void PlayingAndMixingAllocateNothing() => HeadlessApp.Run(app =>
    {
        new SceneObject("Ears").Add<AudioListener>();
        NewSource(new AudioSource { loop = true, spatialBlend = 1 });
        NewSource(new AudioSource { clip = Resources.Require<AudioClip>("Audio/Music/Lobby") });
        // The recorded second warms everything up before counting starts, and the block of 800
        // samples, one frame's worth, is allocated here for the same reason.
        var block = app.Record(1)[..800];

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            app.Step();
            AudioSystem.Output!.Render(block);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    private static AudioSource NewSource(AudioSource source)
    {
        source.clip ??= HeadlessAudio.Tone();
        source.playOnEnable = true;
        return new SceneObject("Sound").Add(source);
    }
}

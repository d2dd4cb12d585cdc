/*
 * Loads sound files from disk and judges them by the samples the headless app records. Load waits
 * for the background loading to finish, and Play attaches a source that starts at once. The tests
 * cover decoding, looping of a long file, and files that are missing or broken.
 */
using Laneweaver.Engine.Audio;

namespace Laneweaver.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>Each fixture is one second of a 200 Hz tone at half of full scale.</summary>
    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void CompressedFilesPlayAtTheirPitchAndLength(string name) => HeadlessApp.Run(app =>
    {
        var clip = Load(app, Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", name));
        Assert.Equal(1, clip.Length, 0.1);

        Play(clip);
        // The first 0.2 seconds are dropped so that the start does not colour the measurement; the
        // next 0.5 still lie within the one-second tone.
        app.Record(0.2);
        var heard = app.Record(0.5);
        Assert.Equal(200, heard.Hertz(), 2.0);
        Assert.Equal(0.5, heard.Peak(), 0.05);
    });

    [Fact]
    public void ALongClipLoopsFromItsFileAndFailsOnceWhenThatIsGone() => HeadlessApp.Run(app =>
    {
        using var folder = new TempFolder();
        string path = folder.Write("long.wav", HeadlessAudio.ToneFile(seconds: 20));
        // Starting at 19.5 of 20 seconds puts the loop seam in the middle of the recorded second.
        // The tone fits whole cycles into its length, so a correct seam shows no step above that
        // of the wave itself.
        var source = Play(Load(app, path), startTime: 19.5f);
        source.loop = true;
        var heard = app.Record(1);
        Assert.Equal(200, heard.Hertz(), 2.0);
        Assert.InRange(heard.LargestStep(), 0, 0.02);

        source.Stop();
        app.Record(0.2);
        File.Delete(path);
        source.Play();
        app.Record(0.5);
        Assert.False(source.IsPlaying);
        Assert.Contains("long.wav", Assert.Single(app.TakeErrors()));
    });

    [Theory]
    [InlineData("broken.wav")]
    [InlineData("broken.ogg")]
    [InlineData("broken.mp3")]
    public void ABrokenFileFailsThatOneLoad(string name) => HeadlessApp.Run(app =>
    {
        using var folder = new TempFolder();
        var clip = Load(app, folder.Write(name, "RIFF....WAVE and then nothing that makes any sense"));
        Assert.Equal(AudioLoadState.Failed, clip.LoadState);
        Assert.Contains(name, clip.Error);
        Assert.False(Play(clip).IsPlaying);

        // The direct load reports through LoadState and Error only; the library load returns null
        // and logs. The single error expected below would become two if the direct load logged as
        // well.
        Assert.Null(new AssetLibrary(new FolderSource(folder.Path)).Load<AudioClip>("broken"));
        Assert.Contains(name, Assert.Single(app.TakeErrors()));
    });

    private static AudioClip Load(HeadlessApp app, string path)
    {
        // A path whose type is not recognised has no value here and throws before any loading.
        var clip = AudioClip.Load(path, AudioTypes.Of(path)!.Value);
        Assert.Equal(AudioLoadState.Loading, clip.LoadState);
        app.Await(clip.Loading);
        return clip;
    }

    private static AudioSource Play(AudioClip clip, float startTime = 0) =>
        new SceneObject("Sound").Add(new AudioSource { clip = clip, playOnEnable = true, Time = startTime });
}

/*
 * Checks the packaged sounds by recording what is really played. One test skips through three
 * music tracks of a run, the other plays a car sound across its loop point and looks for a click
 * there.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Input;
using Laneweaver.Framework.Music;
using Laneweaver.Framework.States;
using Laneweaver.Game.Settings;

namespace Laneweaver.Game.Tests.Music;

public class SoundContentTests
{
    [Fact]
    public void ARacePlaysThePackagedTracksAndNamesEach() => HeadlessApp.Run(
        WholeGame.Options,
        app =>
        {
            app.WaitFor(GameState.Menu);
            app.StepSeconds(MusicManagerBase.instance!.fadeTime + 0.1);
            // Silences the effects so that the peak recorded below comes from the music.
            GameSettings.Effects.SetValue("0", saveToStore: true);
            app.EnterRun();
            var player = MusicManagerBase.instance!;
            app.StepUntil(() => player.NowTitle is not null && !player.lobbyMusicSource!.IsPlaying);

            var titles = new HashSet<string>();
            for (int track = 0; track < 3; track++)
            {
                // Add returns false for a title already heard, so a repeated track fails here.
                Assert.True(titles.Add(player.NowTitle!));
                Assert.Contains(player.NowTitle!.ToUpperInvariant(), app.VisibleTexts());
                Assert.InRange(player.gameMusicSource!.clip!.Length, 60, 600);
                Assert.InRange(app.Record(1).Peak(), 0.1, 0.8);
                app.Press(Key.N);
            }
        });

    /// <summary>A click is a sharp bend, so the bend at the seam is held against those of the sound around it.</summary>
    [Theory]
    [InlineData("Car/EngineLowAccel")]
    [InlineData("Car/EngineLowDecel")]
    [InlineData("Car/EngineHighAccel")]
    [InlineData("Car/EngineHighDecel")]
    [InlineData("Car/Brake")]
    [InlineData("Car/Skid")]
    public void LoopsHaveNoSeam(string name) => HeadlessApp.Run(app =>
    {
        var clip = Resources.Require<AudioClip>("Audio/" + name);
        // Starting one second before the end puts the loop point in the middle of the two recorded
        // seconds.
        new SceneObject("Sound").Add(new AudioSource { clip = clip, loop = true, playOnEnable = true, Time = clip.Length - 1 });
        var heard = app.Record(2);
        // The second difference is 0 on a straight line (0.1, 0.2, 0.3) and large at a jump (0, 0,
        // 0.5 gives 0.5).
        float[] bends =
            [.. Enumerable.Range(0, heard.Length - 2).Select(i => MathF.Abs(heard[i].X - 2 * heard[i + 1].X + heard[i + 2].X))];
        int seam = heard.Length / 2;
        // The lower bound of float.Epsilon makes a silent seam fail.
        Assert.InRange(bends[(seam - 50)..(seam + 50)].Max(), float.Epsilon, bends[..(seam - 50)].Concat(bends[(seam + 50)..]).Max());
    });
}

using Laneweaver.Engine.Audio;

namespace Laneweaver.Game.Tests.Music;

public class SoundContentTests
{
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
        new SceneObject("Sound").Add(new AudioSource { clip = clip, loop = true, playOnEnable = true, Time = clip.Length - 1 });
        var heard = app.Record(2);
        float[] bends = [.. Enumerable.Range(0, heard.Length - 2).Select(i => MathF.Abs(heard[i].X - 2 * heard[i + 1].X + heard[i + 2].X))];
        int seam = heard.Length / 2;
        Assert.InRange(bends[(seam - 50)..(seam + 50)].Max(), float.Epsilon, bends[..(seam - 50)].Concat(bends[(seam + 50)..]).Max());
    });
}

/*
 * Tests the difficulty table and the stored settings of GameConfig, each in a bare app that holds
 * little more than the config object.
 */
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Tests.Run;

public class GameConfigTests
{
    /// <summary>
    /// 7500 falls halfway between the second and third rows: 2 + 0.5 * (4 - 2) = 3.
    /// </summary>
    [Theory]
    [InlineData(-100, 1)]
    [InlineData(0, 1)]
    [InlineData(7500, 3)]
    [InlineData(1e9f, 4)]
    public void TableBlendsBetweenRowsAndHoldsAtItsEnds(float distance, float expected) => HeadlessApp.Run(_ =>
    {
        AddConfig();
        Assert.Equal(expected, GameConfig.CalcInterpolatedValue(distance, row => row.scoreMult));
    });

    /// <summary>
    /// With three rows, 9 is brought down to 2 and -1 up to 0, and JSON that breaks off gives the
    /// defaults. The unknown field is gone from what is written back.
    /// </summary>
    [Theory]
    [InlineData("""{"difficulty":9,"location":"x","later":1}""", 2)]
    [InlineData("""{"difficulty":-1,"location":"x"}""", 0)]
    [InlineData("{\"difficulty\":", 0)]
    public void StoredSettingsAreRepairedAndWrittenBackInFull(string stored, int difficulty) => HeadlessApp.Run(_ =>
    {
        // Must be stored before the config is added, which reads it.
        Preferences.SetString("gameConfig", stored);
        AddConfig();
        int changes = 0;
        GameConfig.OnLocationChanged += () => changes++;

        GameConfig.Difficulty = GameConfig.Difficulty;
        GameConfig.Location = "x";
        GameConfig.HasOncomingLane = true;

        Assert.Equal((2, "x_o1"), (changes, GameConfig.Mission));
        Assert.Equal(
            $$"""{"lanes":4,"difficulty":{{difficulty}},"car":null,"viewColor":null,"location":"x","hasOncomingLane":true}""",
            Preferences.GetString("gameConfig"));
    });

    private static void AddConfig() => new SceneObject("Config").Add(new GameConfig
    {
        difficulties = [new() { scoreMult = 1 }, new() { scoreMult = 2 }, new() { scoreMult = 4 }],
    });
}

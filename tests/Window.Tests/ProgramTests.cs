namespace Laneweaver.Window.Tests;

public class ProgramTests
{
    [WindowFact]
    public void NewPlayerDrivesCrashesAndFindsItAllSavedAfterClosing()
    {
        using var home = new TempFolder();
        using var game = new GameProcess(home);
        game.WaitForWindow();

        game.Repeat("key Return sleep 0.5", until: () => game.Stored("gameConfig") is not null);
        game.Repeat(
            "keydown Up keydown Left sleep 0.8 keyup Left keydown Right sleep 0.8 keyup Right keyup Up",
            until: () => game.Currency("money") is not null);
        game.Close();

        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Equal(19, game.Currency("tickets"));
        Assert.Equal(1, (int)game.Stored("profile")!.SelectToken("units[0].stats.runs")!);
        Assert.True((float)game.Stored("profile")!["base_distance"]! > 0);
        Assert.DoesNotContain(" Exception: ", game.LogText);
    }

    [WindowFact]
    public void SecondInstanceSaysSoAndLeaves()
    {
        using var home = new TempFolder();
        using var first = new GameProcess(home);
        first.WaitForWindow();
        using var second = new GameProcess(home);

        var (exitCode, errors) = second.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains("already running", errors);
    }

    [WindowFact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        using var home = new TempFolder();
        using var game = new GameProcess(home, display: "");

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains("needs a display", Assert.Single(errors.Trim().Split('\n')));
    }
}

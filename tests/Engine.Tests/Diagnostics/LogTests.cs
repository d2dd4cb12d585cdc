namespace Laneweaver.Engine.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public void AHugeLineKeepsItsStartAndTheLinesAfterItAreWhole() => HeadlessApp.Run(app =>
    {
        Log.Error("Cannot parse " + new string('x', 50 << 20));
        Log.Exception(new InvalidOperationException(new string('y', 1 << 20)));
        Log.Info("Quitting");

        var (error, exception, last) = (app.Logged[^3], app.Logged[^2], app.Logged[^1]);
        Assert.StartsWith("Cannot parse xxx", error.Message);
        Assert.EndsWith($"({(50 << 20) + 13 - Log.LONGEST_TEXT_CHARS} more characters)", error.Message);
        Assert.All([error.Message, exception.Message], text => Assert.InRange(text.Length, 0, Log.LONGEST_TEXT_CHARS + 40));
        Assert.Equal("Quitting", last.Message);
        app.TakeErrors();
    });
}

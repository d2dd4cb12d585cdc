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

    /// <summary>
    /// An exception's message may quote what a reply held, as a parser's does, so no message can write a line of its own or make
    /// the log a binary file, whichever line quotes it.
    /// </summary>
    [Fact]
    public void AMessageKeepsToItsLineWhateverItQuotes() => HeadlessApp.Run(app =>
    {
        string reply = "{\"best\": \"x\n[Error] Forged\u0000\"}";
        var parsing = Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, int>>(reply));
        Log.Warning("Cannot read the reply: " + parsing.Message);
        Log.Exception(parsing);

        Assert.All(app.Logged.TakeLast(2), entry => Assert.DoesNotContain(entry.Message, letter => char.IsControl(letter)));
        Assert.Contains(@"x\n[Error] Forged\u0000", app.Logged[^1].Message);
        app.TakeErrors();
    });
}

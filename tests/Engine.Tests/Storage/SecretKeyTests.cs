using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class SecretKeyTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AnUnreadableKeyIsKeptAsideRatherThanWrittenOver()
    {
        if (OperatingSystem.IsWindows())
            return;

        data.Write("secret.key", "damaged");
        data.Write("preferences.json", """{ "token": "protected:AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA" }""");
        HeadlessApp.Run(new HeadlessOptions { DataFolder = data.Path }, app =>
        {
            Assert.Null(Preferences.GetProtected("token"));
            Preferences.SetProtected("token", "new");
            app.Step();
            Assert.Contains(app.Logged, entry => entry.Message.Contains("kept as") && entry.Message.Contains("secret.key.unreadable1"));
        });

        Assert.Equal("damaged", File.ReadAllText(data.PathOf("secret.key.unreadable1")));
        Assert.Equal(32, new FileInfo(data.PathOf("secret.key")).Length);
        HeadlessApp.Run(new HeadlessOptions { DataFolder = data.Path }, _ => Assert.Equal("new", Preferences.GetProtected("token")));
    }
}

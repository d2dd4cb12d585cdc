/*
 * Checks what becomes of protected preferences when the file secret.key is damaged or cannot be
 * saved. Each test stores a token in one headless run and starts another on the same folder to see
 * what lasted. Both return early on Windows.
 */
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
            // The damaged key cannot open the stored token, so it reads as null. Storing a new
            // token then needs a new key of 32 bytes, and the damaged file is kept under another
            // name.
            Assert.Null(Preferences.GetProtected("token"));
            Preferences.SetProtected("token", "new");
            app.Step();
            Assert.Contains(app.Logged, entry => entry.Message.Contains("kept as") && entry.Message.Contains("secret.key.unreadable1"));
        });

        Assert.Equal("damaged", File.ReadAllText(data.PathOf("secret.key.unreadable1")));
        Assert.Equal(32, new FileInfo(data.PathOf("secret.key")).Length);
        HeadlessApp.Run(new HeadlessOptions { DataFolder = data.Path }, _ => Assert.Equal("new", Preferences.GetProtected("token")));
    }

    /// <summary>
    /// A folder that bears the name of the key or of its temporary file makes saving the key fail.
    /// With neither, KeylessDisk does.
    /// </summary>
    [Theory]
    [InlineData("secret.key", false)]
    [InlineData("secret.key.tmp", true)]
    [InlineData(null, false)]
    public void AKeyThatCannotBeSavedCostsOnlyTheCredentialsOfThisStart(string? blockingFolder, bool isTemporaryKept)
    {
        if (OperatingSystem.IsWindows())
            return;

        if (blockingFolder is not null)
            Directory.CreateDirectory(data.PathOf(blockingFolder));
        var options = new HeadlessOptions { DataFolder = data.Path };
        HeadlessApp.Run(options, app =>
        {
            if (blockingFolder is null)
                FileOperations.Current = new KeylessDisk();
            Preferences.SetProtected("token", "secret");
            // Each round changes a value and so asks for another save, yet the trouble with the
            // key may be reported only once.
            for (int money = 1; money <= 3; money++)
            {
                Preferences.SetInt("money", money);
                app.Step();
            }

            Assert.Single(app.TakeErrors());
            Assert.Equal("secret", Preferences.GetProtected("token"));
        });

        // The temporary name may remain only where it is the blocking folder itself; a
        // half-written key has to be removed.
        Assert.Equal(isTemporaryKept, Path.Exists(data.PathOf("secret.key.tmp")));
        Assert.All(Directory.GetFiles(data.Path), file => Assert.DoesNotContain("secret", File.ReadAllText(file)));
        HeadlessApp.Run(options, _ =>
        {
            // The other values are saved as usual, while the token is left out of the file
            // altogether.
            Assert.Equal(3, Preferences.GetInt("money"));
            Assert.False(Preferences.HasKey("token"));
        });
    }

    /// <summary>A disk with no room for the key, and room enough for everything else.</summary>
    private sealed class KeylessDisk : FileOperations
    {
        public override void Write(string path, byte[] bytes, bool ownerOnly = false)
        {
            if (!path.Contains("secret.key", StringComparison.Ordinal))
            {
                base.Write(path, bytes, ownerOnly);
                return;
            }

            // One byte is written before the failure, as on a disk that fills up, so there is a
            // leftover to clear away. The check on the name covers secret.key.tmp as well.
            base.Write(path, bytes[..1], ownerOnly);
            throw new IOException("No space left on device");
        }
    }
}

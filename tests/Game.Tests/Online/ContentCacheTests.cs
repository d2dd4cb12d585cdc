/*
 * Follows one hints file through three starts: the packaged text is read without the service, a
 * published text replaces it, and a withdrawal brings the packaged text back and removes the copy
 * in the Content folder.
 */
using Laneweaver.Framework.Content;

namespace Laneweaver.Game.Tests.Online;

/// <summary>The content folder as the game keeps it, against a service that changes its mind.</summary>
public sealed class ContentCacheTests : OnlineGameTest
{
    private const string HINTS = "resources/hints.en.txt";

    [Fact]
    public void AHintsFileThatTheServiceWithdrawsGivesWayToThePackagedOne()
    {
        string packaged = HeadlessApp.Run(Offline, app => ReadHints(app))!;
        Service.Data.Publish(HINTS, "HOSTILE v1");
        Run(app => Assert.Equal("HOSTILE v1", ReadHints(app)));

        Service.Data.Withdraw(HINTS);
        // Compared with the text read in the first start, so the packaged hints can be reworded
        // freely.
        Run(app => Assert.Equal(packaged, ReadHints(app)));
        Assert.False(File.Exists(Data.PathOf("Content/" + HINTS)));
    }

    private static string? ReadHints(HeadlessApp app)
    {
        SettleInGarage(app);
        return app.Await(SAHelper.ReadFile(HINTS));
    }
}

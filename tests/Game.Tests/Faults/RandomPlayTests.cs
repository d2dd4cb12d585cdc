/*
 * Plays the whole game headless under seeded random input, to find exceptions, hangs and wrong
 * accounts that scripted tests would not reach. One RandomPlayer works the devices and steps the
 * app, and one Referee then judges the frame just stepped; both live for a single run of the app.
 * The order within a frame matters, since the referee compares what it sees with what it kept from
 * the frame before.
 */
using Laneweaver.Game.Run;
using Laneweaver.Game.Scenes;
using Laneweaver.Game.Tests.Online;
using Laneweaver.StandIn;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Laneweaver.Game.Tests.Faults;

public class RandomPlayTests(ITestOutputHelper output) : OnlineGameTest
{
    private const double SOAK_SECONDS = 2 * 3600;
    private const double SHORT_SECONDS = 180;

    /// <summary>Enough for most things, but not for all of them.</summary>
    private const int POCKET_MONEY = 25_000;

    /// <summary>
    /// These must match, letter for letter, the keys that the referee counts: its events, the names
    /// of languages and the names of windows.
    /// </summary>
    private static readonly string[] Sights =
    [
        "crash", "restart", "car bought", "colour bought", "location bought", "English", "Русский",
        "Locations", "Statistics", "Our projects", "Settings", "Pause panel", "End panel", "Price question", "Message",
    ];

    private static readonly string[] OnlineSights = ["Roadmap", "Driver name"];

    /// <summary>
    /// Seeds 1 and 2 give the short form one run with the service and one without.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Soak.IsOn ? Soak.Seeds : [1, 2]];

    /// <summary>Odd seeds play with the service, even ones without. The play goes on until it has been everywhere.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void NothingThrowsSticksOrMiscountsUnderRandomInput(int seed)
    {
        bool isOnline = seed % 2 == 1;
        string[] sights = isOnline ? [.. Sights, .. OnlineSights] : Sights;
        var options = (isOnline ? Online : Offline) with { Seed = seed, Definition = LaneweaverApp.Definition };
        SampleData.Fill(Service.Data);

        output.WriteLine(HeadlessApp.Run(options, app =>
        {
            WholeGame.Profile.AddCurrency(ProfileKeys.MONEY, ProfileKeys.PLAYER, POCKET_MONEY);
            var (player, referee) = (new RandomPlayer(app, seed), new Referee(app));
            // In the short form a run lasts at least 180 s of game time and then goes on until
            // each sight is seen, with 7200 s as the cap; the thorough form plays the full 7200 s.
            while (player.SecondsPlayed < SOAK_SECONDS
                && (Soak.IsOn || player.SecondsPlayed < SHORT_SECONDS || !sights.All(referee.Seen.ContainsKey)))
                PlayFrame(player, referee);

            // A short run that hits the cap with a sight missing fails here, and the message holds
            // the missing ones.
            Assert.Empty(sights.Except(referee.Seen.Keys));
            return $"{player.SecondsPlayed:0} s in {Time.FrameCount} frames: {string.Join(' ', referee.Seen)}";
        }));
    }

    private static void PlayFrame(RandomPlayer player, Referee referee)
    {
        try
        {
            player.PlayFrame();
            referee.CheckFrame();
        }
        catch (Exception error)
        {
            // The gestures are added around the error, which stays inside as the cause with its
            // own stack.
            throw new XunitException($"After {player.SecondsPlayed:0} s and these gestures:\n{player.Trail}", error);
        }
    }
}

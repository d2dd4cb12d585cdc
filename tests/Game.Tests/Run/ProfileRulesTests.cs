/*
 * Tests the rules that ZunProfileManager applies to a player's profile: what a new one holds, how
 * an old one is repaired, and how spent tickets come back with time. Tickets refill one per 300 s
 * up to 20, counted from a stored mark. The refill tests therefore take tickets away or store a
 * mark, then move the clock through the start time and the length of the frames, and check the
 * count just before and just after a ticket is due.
 */
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Run;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Run;

public class ProfileRulesTests
{
    private static ZunProfileManager Rules => ZunProfileManager.instance!;

    [Fact]
    public void NewProfileHasACarInItsFirstColourAndAFullSetOfTickets() => HeadlessApp.Run(Options, _ =>
    {
        Assert.Equal(Assert.Single(Profile.unlocks), ProfileManager.instance!.GetUnitInSquad(0)!.GetProp("color"));
        // With all 20 tickets there is nothing to refill, which the progress reports as -1.
        Assert.Equal((20, -1), (Rules.Tickets, Rules.GetTicketsRefillProgrses()));
    });

    /// <summary>
    /// In the first case the retired car is the only one, so a starter car takes its place. In the
    /// second the squad names the retired car, id 1, and has to move to the van that remains.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1,"resourceId":"car.sport"}""", "car.pico.hatch")]
    [InlineData("""{"id":1,"resourceId":"car.sport"},{"id":2,"resourceId":"car.norda.van"}""", "car.norda.van")]
    public void OldProfileLosesTheRetiredCarButKeepsACarAndItsCurrencies(string units, string expectedCar) => HeadlessApp.Run(
        With(("profile", $$"""{"units":[{{units}}],"unitIndex":2,"squad":[1],"money":70,"tickets":3}""")),
        app =>
        {
            Assert.Equal(expectedCar, ProfileManager.instance!.GetUnitInSquad(0)!.resourceId);
            Assert.Equal((70, 3), (Profile.GetCurrency("money", 0), Rules.Tickets));
            Assert.Single(Profile.squad);
            Assert.Empty(Profile.meta);

            app.Step(2);
            Assert.Equal(2, Profile.version);
        });

    [Fact]
    public void TicketsOwedForAnAbsenceArriveOnTheGridAndTheClockStopsAtTheCap()
    {
        using var data = new TempFolder();
        var options = Options with { DataFolder = data.Path };
        HeadlessApp.Run(options, app =>
        {
            // Leaves 16 tickets. The frames after it let the refill clock start before the game
            // closes, as the next run counts from there.
            Profile.AddCurrency("tickets", 0, -4);
            app.Step(2);
        });

        HeadlessApp.Run(options with { StartTime = options.StartTime.AddSeconds(1000) }, app =>
        {
            app.Step(10);
            // 1000 s hold three full waits of 300 s, so 16 + 3 = 19, and the 100 s left over are a
            // third of the next.
            Assert.Equal(19, Rules.Tickets);
            Assert.Equal(1 / 3f, Rules.GetTicketsRefillProgrses(), 0.01f);

            app.Step(frameSeconds: 200);
            Assert.Equal(19, Rules.Tickets);
            app.Step(frameSeconds: 1);
            // The twentieth ticket fills the set, and the mark goes back to 0 because no wait is
            // running.
            Assert.Equal((20, 0), (Rules.Tickets, Rules.LastTicketTime));
        });
    }

    /// <summary>An hour ahead of UTC, two in summer, which begins and ends on the last Sundays of March and October.</summary>
    private static readonly TimeZoneInfo SummerTime = TimeZoneInfo.CreateCustomTimeZone(
        "Summer time", TimeSpan.FromHours(1), "Summer time", "Winter", "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>
    /// Both clock changes fall at 01:00 UTC, 450 s after 00:52:30. The last two starts lie before
    /// 2026, the year from whose beginning the stored mark in the test below is counted.
    /// </summary>
    public static TheoryData<string, DateTime> Calendars => new()
    {
        // The clocks change 450 s in, halfway between two tickets.
        { "clocks go forward", new DateTime(2026, 3, 29, 0, 52, 30, DateTimeKind.Utc) },
        { "clocks go back", new DateTime(2026, 10, 25, 0, 52, 30, DateTimeKind.Utc) },
        { "a calendar in 2025", new DateTime(2025, 7, 1, 12, 0, 0, DateTimeKind.Utc) },
        { "a calendar in 1970", DateTime.UnixEpoch },
    };

    [Theory]
    [MemberData(nameof(Calendars))]
    public void TicketsComeBackEveryFiveMinutesWhateverTheCalendarSays(string calendar, DateTime start) => HeadlessApp.Run(
        Options with { StartTime = start, BeforeStart = app => app.Host.TimeZone = SummerTime },
        app =>
        {
            Profile.AddCurrency("tickets", 0, -5);
            app.Step();
            // Four tickets take the count from 15 to 19, one short of the cap, so the clock runs
            // throughout.
            for (int ticket = 1; ticket <= 4; ticket++)
            {
                // The first ticket is given one frame more than the rest: it comes by 310 s, and
                // the others 29 + 1 frames of 10 s, or 300 s, after the one before.
                app.Step(ticket == 1 ? 30 : 29, frameSeconds: 10);
                Assert.True(15 + ticket - 1 == Rules.Tickets, $"{calendar}: ticket {ticket} came early");
                app.Step(frameSeconds: 10);
                Assert.True(15 + ticket == Rules.Tickets, $"{calendar}: ticket {ticket} is late");
            }
        });

    [Theory]
    [InlineData("2026-12-30T12:00:00Z")]
    [InlineData("2026-07-01T12:00:00Z")]
    public void AMarkThatAnEarlierVersionStoredReadsAsTheMomentItWasMeant(string now)
    {
        var start = DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        // The mark is local wall time in seconds since the start of 2026, set 200 s back. On 1
        // July, 12:00 UTC is 14:00 in summer time: 181 days and 14 hours are 15688800 s, which
        // gives 15688600.
        int storedMark = (int)(TimeZoneInfo.ConvertTimeFromUtc(start, SummerTime) - new DateTime(2026, 1, 1)).TotalSeconds - 200;
        string profile = $$"""
            {
              "units": [{ "id": 1, "resourceId": "car.pico.hatch" }], "squad": [1], "unlocks": ["color.gloss.1"],
              "currencies": [{ "id": "tickets", "count": 15 }, { "id": "lastTicketTime", "count": {{storedMark}} }]
            }
            """;
        var options = With(("profile", profile)) with { StartTime = start, BeforeStart = app => app.Host.TimeZone = SummerTime };
        HeadlessApp.Run(options, app =>
        {
            // These 100 s bring the wait to 300 s in all without a ticket yet; the next second
            // delivers it.
            app.Step(10, frameSeconds: 10);
            Assert.Equal((15, storedMark), (Rules.Tickets, Rules.LastTicketTime));
            app.Step(frameSeconds: 1);
            // The mark moves on by one wait, not to the present moment, so time beyond the 300 s
            // counts towards the next ticket.
            Assert.Equal((16, storedMark + 300), (Rules.Tickets, Rules.LastTicketTime));
        });
    }
}

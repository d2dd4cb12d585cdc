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
        Assert.Equal((20, -1), (Rules.Tickets, Rules.GetTicketsRefillProgrses()));
    });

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
            Profile.AddCurrency("tickets", 0, -4);
            app.Step(2);
        });

        HeadlessApp.Run(options with { StartTime = options.StartTime.AddSeconds(1000) }, app =>
        {
            app.Step(10);
            Assert.Equal(19, Rules.Tickets);
            Assert.Equal(1 / 3f, Rules.GetTicketsRefillProgrses(), 0.01f);

            app.Step(frameSeconds: 200);
            Assert.Equal(19, Rules.Tickets);
            app.Step(frameSeconds: 1);
            Assert.Equal((20, 0), (Rules.Tickets, Rules.LastTicketTime));
        });
    }
}

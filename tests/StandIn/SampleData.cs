/*
 * Fills a ServiceData with a welcome message, a roadmap, two project files and a table of results.
 * Fill is the entry point and calls AddResults last. Both use the members that tests can use as
 * well, so the sample rows are answered like any others.
 */
namespace Laneweaver.StandIn;

/// <summary>Enough to fill every online screen.</summary>
public static class SampleData
{
    private static readonly string[] Locations = ["farmland", "desert", "snow", "city"];

    private static readonly (string Name, string Car)[] Drivers =
    [
        ("Marta", "car.veloce.super"), ("nightowl_77", "car.kite.bike"), ("Дальнобойщик", "car.brawn.pickup"),
        ("The Very Late Delivery Driver", "car.norda.van"), ("Kenji", "car.veloce.coupe"), ("slowlane", "car.pico.hatch"),
    ];

    /// <summary>
    /// Files are replaced by name, but roadmap entries and results are appended, so a second call
    /// on the same data would double them.
    /// </summary>
    public static void Fill(ServiceData data)
    {
        data.Config["message"] = "Welcome back! The roadmap is open: tell us what to build next.";
        // ServiceData uses an entry's place in this list as its id for votes, so a new entry in
        // the middle shifts the ids after it.
        data.Roadmap.AddRange(
        [
            new("Oncoming traffic, for double points", IsDone: true, Votes: 311),
            new("A motorbike", IsDone: true, Votes: 268),
            new("Rain, with a wet road and longer braking", Votes: 194),
            new("A coast road with tunnels and bridges", Votes: 152),
            new("A weekly challenge: one car, one road and the same traffic for everybody, with a table of its own", Votes: 87),
            new("Police chases", Votes: 240),
            new("A photo mode"),
        ]);
        data.Publish("projects/harbour.json", """{"title":"Harbour Pilot","url":"https://example.org/harbour"}""");
        data.Publish("projects/switchback.json", """{"title":"Switchback","url":"https://example.org/switchback"}""");
        AddResults(data);
    }

    private static void AddResults(ServiceData data)
    {
        // The fixed seed repeats the same scores on each start. They are drawn in order, so adding
        // a driver or location changes those that follow.
        var dice = new Random(1);
        foreach (string mission in Locations.SelectMany(location => new[] { location + "_o0", location + "_o1" }))
        {
            // Eight missions with six drivers make 48 results, each from 2000 to 89999, as the
            // upper bound is exclusive.
            foreach (var (name, car) in Drivers)
                data.AddResult(mission, name, dice.Next(2_000, 90_000), car);
        }
    }
}

/*
 * Prepares and reads the garage for tests. WithWallet gives launch options whose profile owns one
 * car and one paint and holds a chosen purse; once a game runs on them, the properties read its
 * live profile and car, and the extension methods click and inspect widgets by path.
 */
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Tests.Garage;

internal static class GarageFixture
{
    public const string HATCH = "car.pico.hatch", SALOON = "car.norda.saloon";

    /// <summary>What a new profile's car is painted with, in place of a random colour.</summary>
    public const string FIRST_PAINT = "color.gloss.0";

    public static int Tickets => WholeGame.Profile.GetCurrency(ProfileKeys.TICKETS);

    public static UnitDescription Driven => ProfileManager.instance!.GetUnitInSquad(0)!;

    /// <summary>
    /// Null while there is no car controller, whereas Driven needs its manager. The two can differ:
    /// a car on show need not be owned.
    /// </summary>
    public static string? LiveCarId => RunnerCarController.Instance?.Require<RunnerCarDescription>().CarId;

    /// <summary>
    /// Squad slot 0, which Driven reads, must name the id of the unit listed here.
    /// </summary>
    public static HeadlessOptions WithWallet(int money, int tickets = 20) => WholeGame.With(("profile", $$"""
        {
          "unlocks": ["{{FIRST_PAINT}}"],
          "currencies": [{ "id": "money", "count": {{money}} }, { "id": "tickets", "count": {{tickets}} }],
          "units": [{ "id": 1, "resourceId": "{{HATCH}}", "props": { "color": "{{FIRST_PAINT}}" } }], "unitIndex": 1, "squad": [1]
        }
        """));

    extension(HeadlessApp app)
    {
        /// <summary>Clicks one thing after the other, each once it has slid into its place.</summary>
        public void ClickThrough(params string[] paths)
        {
            foreach (string path in paths)
            {
                app.Click(path);
                app.StepSeconds(0.25);
            }
        }

        public bool IsLocked(string path) => app.Shown(path).GetAllInChildren<UIRect>().Exists(part => part.Name == "Lock");

        public string TextOf(string path) => app.Shown(path).Require<Text>().Value;
    }
}

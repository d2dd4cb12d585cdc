/*
 * Works the profile import of the debug window from the file on disk to the garage and the stored
 * preferences. Import writes or deletes the file, opens the window and confirms the question. The
 * tests then compare the coins shown, the driven car, the log and the visible texts. InGarage
 * starts them with 777 coins, a value none of the files holds, so an unchanged profile can be told
 * from an imported one.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Garage.Cars;
using Laneweaver.Game.Garage.Profile;
using Laneweaver.Game.Run;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Laneweaver.Game.Tests.Garage.GarageFixture;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Scenes;

/// <summary>"Import profile" in the debug window, as a player works it.</summary>
public class ProfileImportTests
{
    private const string CAR = """{ "id": 1, "resourceId": "car.pico.hatch" }""", SALOON_UNIT = """{ "id": 1, "resourceId": "car.norda.saloon" }""";

    /// <summary>
    /// The import reads this fixed place, so a test puts its file here before it presses anything.
    /// </summary>
    private static string Copy => Path.Combine(Application.Folders.PersistentData, "profile.json");

    private static string Coins => SceneManager.FindAll<ProfilePanel>().Single().moneyText.Value;

    /// <summary>The repairs are those of a stored profile, each in the log, and the garage shows the result at once.</summary>
    [Theory]
    [InlineData("""{ "currencies": [{ "id": "money", "count": -500 }], "units": [], "squad": [7] }""", 0, HATCH, "unit 7|'money' of -500")]
    [InlineData($$"""{ "currencies": [{ "id": "money", "count": 12345 }], "units": [{{SALOON_UNIT}}], "unitIndex": 1, "squad": [1], "unlocks": ["{{FIRST_PAINT}}"] }""", 12345, SALOON, "")]
    [InlineData($$"""{ "currencies": [{ "id": "money", "count": 60 }], "units": [{{CAR}}], "squad": [], "unitIndex": "x", "money": "x" }""", 60, HATCH, "squad is empty|'unitIndex' cannot|old 'money'")]
    public void AnImportedProfileIsRepairedAsAStoredOneAndShownInTheGarage(string file, int coins, string car, string repairs) =>
        InGarage(WithWallet(777), app =>
        {
            Import(app, file);

            Assert.Equal(($"{coins}", car), (Coins, Driven.resourceId));
            // The profile changes at once but the car in the scene follows later, so this waits
            // for it.
            app.StepUntil(() => LiveCarId == car);
            Assert.Equal(ObjectFactoryBase.GetString(car, "title"), SceneManager.FindAll<CarNameplate>().Single().Require<Text>().Value);
            var warnings = app.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
            // The repairs are pieces of log text parted by '|', and each must occur in exactly one
            // warning. "unit 7|'money' of -500" asks for two warnings; an empty text asks for none
            // and doesn't check the log.
            Assert.All(repairs.Split('|', StringSplitOptions.RemoveEmptyEntries), repair => Assert.Single(warnings, line => line.Contains(repair)));
            // Saving comes some frames after the import, so the file is read again until it holds
            // the new amount.
            app.StepUntil(() => StoredProfile().GetCurrency(ProfileKeys.MONEY) == coins);
        });

    /// <summary>The question closes, the player reads why nothing was imported, and the profile is as it was.</summary>
    [Theory]
    [InlineData("""{ "currencies": [{ "id": "money", "count": 12""")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData(null)]
    public void AnImportThatCannotBeReadClosesItsQuestionAndSaysWhy(string? file) => InGarage(WithWallet(777), app =>
    {
        Import(app, file);

        var texts = app.VisibleTexts();
        Assert.DoesNotContain("Import profile?", texts);
        Assert.Contains(ProfileManager.NOT_IMPORTED, texts);
        Assert.Contains(ProfileManager.NOT_IMPORTED_BODY, texts);
        // The label and the profile are both checked, as either could change without the other.
        Assert.Equal(("777", 777), (Coins, Profile.GetCurrency(ProfileKeys.MONEY)));

        app.ClickText("OK");
        app.StepSeconds(0.3);
        Assert.DoesNotContain(ProfileManager.NOT_IMPORTED, app.VisibleTexts());
    });

    private static void Import(HeadlessApp app, string? file)
    {
        // Null stands for a missing file, which is different from a file that holds the word null.
        if (file is null)
            File.Delete(Copy);
        else
            File.WriteAllText(Copy, file);

        app.Press(Key.F1);
        app.Step(2);
        // The first click only opens the question; the import starts with the second. The waits
        // let the dialog finish opening and closing, so that the next click or check meets a
        // settled screen.
        app.ClickText("Import profile");
        app.StepSeconds(0.3);
        app.ClickText("Import");
        app.StepSeconds(0.3);
    }

    /// <summary>As the next start would find it.</summary>
    private static ProfileDescription StoredProfile()
    {
        // The profile is stored as JSON text inside a JSON file, so it has to be parsed twice:
        // first the preferences, then the string under "profile".
        var stored = JObject.Parse(File.ReadAllText(Path.Combine(Application.Folders.PersistentData, "preferences.json")));
        return JsonConvert.DeserializeObject<ProfileDescription>((string)stored["profile"]!)!;
    }
}

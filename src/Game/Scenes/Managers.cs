/*
 * Assembles one template whose children hold the services, factories, profile, settings, sound,
 * tutorial, shared screens and game states. Each helper fills one child, and event channels loaded
 * by name connect components that do not refer to each other. The order of the children is part of
 * the behaviour, because it is the order of creation.
 */
using Laneweaver.Framework.Analytics;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.Settings;
using Laneweaver.Framework.States;
using Laneweaver.Framework.Tutorial;
using Laneweaver.Game.Interface;
using Laneweaver.Game.Online;
using Laneweaver.Game.Run;
using Laneweaver.Game.Settings;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Scenes;

/// <summary>The objects that live as long as the application. They are created in the order they are listed.</summary>
public static class Managers
{
    private const string CAR_PREFIX = "car.";
    /// <summary>
    /// Has to begin with the car prefix, since both car factories are registered under it.
    /// </summary>
    private const string FIRST_CAR = "car.pico.hatch";

    public static SceneObject Template()
    {
        var root = SceneObject.NewTemplate("Managers");

        OnlineServices.AddTo(root.NewChild("Services"));

        AddFactories(root.NewChild("Factories"));

        AddProfile(root.NewChild("Profile"));
        // Unlike its neighbours, this child comes from a ready-made resource, which is required.
        Resources.Require<SceneObject>("Data/Difficulty").Instantiate(root.Transform);

        AddAnalytics(root.NewChild("Analytics"));

        var settings = root.NewChild("Settings");
        settings.Add<SettingsManager>();
        settings.Add(new ResizeKeeper { resolution = GameSettings.Resolution });
        SoundManagers.AddTo(root.NewChild("Sound"), raceStart: Channel("RaceStart"));

        AddTutorial(root.NewChild("Tutorial"));

        DialogScreens.Build(root.NewChild("Dialogs"));

        DownloadIndicator.Build(root.NewChild("Downloads"));

        DebugWindow.Build(root.NewChild("Debug"));

        LoadingScreen.Build(root.NewChild("Loading"));

        // Last, because the state manager loads the menu on startup, and by then the other
        // managers should exist.
        AddGameStates(root.NewChild("States"));
        return root;
    }

    private static void AddFactories(SceneObject factories)
    {
        factories.Add(new CarsTable { idPreffix = CAR_PREFIX });

        // The newer factory takes the lookups. It has to: the initializer asks for lists, which the car table cannot give.
        factories.Add(new CsvObjectFactory { idPreffix = CAR_PREFIX, csvTable = Resources.Load<TextAsset>(CarsTable.RESOURCE) });

        factories.Add(PriceList("color.", 100));
        factories.Add(PriceList("color.matte.", 250));
        factories.Add(PriceList("color.metal.", 500));
    }

    /// <summary>
    /// The price is stored as text, so a list made with 250 carries the entry "price" = "250" as
    /// its default for the ids under its prefix.
    /// </summary>
    private static DraftObjectFactory PriceList(string idPrefix, int price) =>
        new() { idPreffix = idPrefix, defaultConfig = [new("price", $"{price}")] };

    /// <summary>
    /// These components belong on one object: ZunProfileManager.ValidateProfile asks the
    /// ProfileManager for its IProfileInitializer when a profile holds no units. The manager is
    /// added after the store, the initializer and the game's rules, so they are already in place
    /// when it is created.
    /// </summary>
    private static void AddProfile(SceneObject profile)
    {
        profile.Add<PreferencesProfileStore>();
        profile.Add(new LocalProfileInitializer { unitsCount = 1, initClasses = [FIRST_CAR] });
        profile.Add(new ZunProfileManager { localScoreResetSource = Channel("Debug/ResetBest") });
        profile.Add(new ProfileManager
        {
            readProfileFromLocal = Channel("Debug/ReadProfile"),
            writeProfileToLocal = Channel("Debug/WriteProfile"),
            messageDialogId = DebugWindow.MESSAGE_ID,
        });
    }

    private static void AddAnalytics(SceneObject analytics)
    {
        analytics.Add<EngineAnalyticsWrapper>();
    }

    private static void AddTutorial(SceneObject tutorial) =>
        tutorial.Add(new HowtoManager { checkStackables = true, resetEventInput = Channel("Debug/ResetHowtos") });

    private static void AddGameStates(SceneObject states)
    {
        // First, so that it is listening when the manager's first frame starts the switch to the menu.
        states.Add<GameStateSlpashExtension>();
        // Both scene names have to be among those that LaneweaverApp.Definition lists.
        states.Add(new GameStateManager
        {
            menuScene = MenuScene.NAME,
            defaultBaseLevel = GameScene.NAME,
            countBaseLevelInProgress = true,
            loadMenuOnStartup = true,
            beginSwitchSend = Channel("BeginSwitch"),
            endSwitchSend = Channel("EndSwitch"),
        });
    }

    /// <summary>
    /// "Debug/ResetBest" becomes "Events/Debug/ResetBest", the path that DebugWindow builds for its
    /// button, which is how a click there reaches the listener set up here.
    /// </summary>
    private static GameEventChannel Channel(string name) => Resources.Require<GameEventChannel>("Events/" + name);
}

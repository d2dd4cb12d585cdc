/*
 * Checks the setting elements, the objects that apply them and the widgets that edit them. All
 * values lie as one JSON object of texts under the preferences key "settings". Run supplies a
 * packaged mixer group, and Start adds a SettingsManager with a single element and steps a frame,
 * after which the element has taken effect. A test that needs stored values must write them before
 * Start.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Settings;
using Laneweaver.Framework.Settings.Elements;
using Laneweaver.Framework.Settings.Widgets;

namespace Laneweaver.Framework.Tests.Settings;

public class SettingsTests
{
    /// <summary>
    /// The percentage becomes a volume from 0 to 1, and decibels are 20 times its base-10
    /// logarithm: 10 gives 0.1 and -20. Zero has no logarithm and takes the floor of -80. A value
    /// that is no number counts as one half, which is -6.02.
    /// </summary>
    [Theory]
    [InlineData("100", 1, 0)]
    [InlineData("10", 0.1, -20)]
    [InlineData("0", 0, -80)]
    [InlineData("loud", 0.5, -6.0206)]
    public void ALevelDrivesListenerAndMixerAndIsAlwaysStored(string value, double volume, double decibels) => Run(app =>
    {
        var group = Resources.Require<AudioMixerGroup>("Audio/Groups/Music");
        Start(app, new AudioSettingElement { settingKey = "level", defaultValue = value, controlListener = true, mixerGroup = group });
        Assert.Equal(volume, AudioListener.Volume, 1e-4);
        Assert.Equal(decibels, group.mixer.exposed["Music"], 1e-3);
        // The default is written although nobody has set it, and the unreadable one is stored
        // unchanged.
        Assert.Equal($$"""{"level":"{{value}}"}""", Preferences.GetString("settings"));
    });

    /// <summary>The plain default is low and this platform's is high; the engine starts at medium.</summary>
    [Theory]
    [InlineData(null, "High", 0)]
    [InlineData("""{"q":"0"}""", "Low", 0)]
    [InlineData("""{"q":"-7"}""", "Low", 0)]
    [InlineData("""{"q":"best"}""", "Medium", 0)]
    [InlineData("""{"tips":{"seen":true},"q":"0","n":null}""", "Low", 1)]
    [InlineData("{torn", "High", 1)]
    [InlineData("[1]", "High", 1)]
    [InlineData("null", "High", 0)]
    public void StartUpAppliesTheStoredValueOrThePlatformsDefault(string? stored, string level, int warnings) => Run(app =>
    {
        if (stored is not null)
            Preferences.SetString("settings", stored);
        Start(app, new QualitySettingElement
        {
            settingKey = "q",
            defaultValue = "0",
            platformDefaults =
            [
                new() { platform = PlatformKind.Android, defaultValue = "1" },
                new() { platform = PlatformKind.Linux, defaultValue = "2" },
            ],
        });
        // A number below the range is clamped to Low, while a text that is no number leaves the
        // engine at Medium. Where the stored text is torn or no object, the platform's default
        // applies.
        Assert.Equal(level, Quality.Level.ToString());
        // Entries that are not texts cost one warning together, and "q" beside them is still read.
        Assert.Equal(warnings, app.Logged.Count(entry => entry.Level == LogLevel.Warning));
    });

    [Fact]
    public void AChangeIsAnnouncedBeforeAndAfterItIsWrittenAndKeysKeepTheirOrder() => Run(app =>
    {
        Preferences.SetString("settings", """{"z":"1","a":"2"}""");
        var element = Start(app, new IntegerSettingElement { settingKey = "m", defaultValue = "3" });
        // The element falls back to its default of 3, but the manager knows just the stored values
        // and gives 0.
        Assert.Equal((3, 0), (element.GetValueInt(), SettingsManager.Instance.GetValueInt("m")));
        Assert.Throws<NotSupportedException>(element.GetVariants);

        var seen = new List<string?>();
        SettingsManager.OnSettingChanged += _ => seen.Add(Preferences.GetString("settings"));
        element.OnValueChanged += () => seen.Add(Preferences.GetString("settings"));
        // Each listener notes the stored text at the moment it is called: the static event comes
        // before the write and the element's own event after it. The new key goes to the end,
        // behind "z" and "a".
        element.SetValue("4", saveToStore: true);
        Assert.Equal(["""{"z":"1","a":"2"}""", """{"z":"1","a":"2","m":"4"}"""], seen);
    });

    [Fact]
    public void AppliersStartFromTheDefaultFollowChangesAndLetGoWhenDestroyed() => Run(app =>
    {
        var element = Start(app, new BooleanSettingElement { settingKey = "fancy", defaultValue = "1" });
        var view = new SceneObject("View");
        // The camera and the terrain start at the opposite of the default, so a true can only come
        // from the setting.
        var camera = view.Add(new Camera { postProcessing = false });
        var terrain = view.Add(new Terrain { DrawTreesAndFoliage = false });
        view.Add(new CameraSettings { postProcessing = element });
        view.Add(new TerrainSettingHandler { treeSetting = element });
        // The object is active only while the setting is "0". It is therefore switched off at
        // first and must go on listening while inactive, or it could never come back.
        var plain = new SceneObject("Plain").Add(new SetStateBySetting { setting = element, targetValue = "0" }).SceneObject;
        view.SetActive(false);
        view.SetActive(true);
        Assert.Equal((true, true, false), (camera.postProcessing, terrain.DrawTreesAndFoliage, plain.ActiveSelf));

        element.SetValue("0", saveToStore: true);
        Assert.Equal((false, false, true), (camera.postProcessing, terrain.DrawTreesAndFoliage, plain.ActiveSelf));

        view.Destroy();
        app.Step();
        element.SetValue("1", saveToStore: true);
        // The destroyed camera and terrain keep their last values, while the plain object still
        // follows.
        Assert.Equal((false, false, false), (camera.postProcessing, terrain.DrawTreesAndFoliage, plain.ActiveSelf));
    });

    [Theory]
    [InlineData("", 1)]
    [InlineData("1920 x 1080", 0)]
    [InlineData("5000 x 3000", 1)]
    public void TheResolutionDropdownTakesAChoiceWhateverWasStored(string value, int shown) => Run(app =>
    {
        app.Host.Resolutions = [new(640, 480), new(1024, 768), new(1280, 720), new(1280, 720), new(1920, 1080)];
        var element = Start(app, new ResolutionSettingElement { settingKey = "size", defaultValue = value, minScreenWidth = 800 });
        var dropdown = new Dropdown();
        new SceneObject("Widget").Add(new UIDropdownSetting { dropdown = dropdown, setting = element });
        // The 640 wide size is below the minimum, the double 1280 x 720 appears once, and the
        // largest comes first.
        Assert.Equal(["1920 x 1080", "1280 x 720", "1024 x 768"], dropdown.options);
        // A stored size that is not on offer, such as 5000 x 3000, shows 1280 x 720. Filling the
        // dropdown must not count as a choice, so nothing is stored yet.
        Assert.Equal((shown, false), (dropdown.Value, SettingsManager.Instance.HasValue("size")));

        dropdown.Value = 2;
        Assert.Equal(("1024 x 768", new Vector2Int(1024, 768)), (element.GetValue(), app.Host.Size));
    });

    /// <summary>
    /// Halves go to the even neighbour: 37.5 becomes 38 and 36.5 becomes 36.
    /// </summary>
    [Theory]
    [InlineData(37.5f, "38")]
    [InlineData(36.5f, "36")]
    public void ASliderStoresTheNearestWholeNumber(float position, string stored) => Run(app =>
    {
        var element = Start(app, new IntegerSettingElement { settingKey = "level", defaultValue = "80" });
        var slider = new Slider();
        new SceneObject("Widget").Add(new UIVolumeSelector { slider = slider, setting = element });
        Assert.Equal((80, false), (slider.Value, SettingsManager.Instance.HasValue("level")));

        slider.Value = position;
        // The slider itself also moves to the rounded number.
        Assert.Equal((stored, stored), (element.GetValue(), $"{slider.Value}"));
    });

    [Fact]
    public void AListMakesAButtonForEachCaptionAndMarksTheStoredOne() => Run(app =>
    {
        var element = Start(app, new IntegerSettingElement { settingKey = "choice", defaultValue = "1" });
        var row = new SceneObject("Row");
        var template = row.NewChild("Button").Add<Button>();
        template.SceneObject.NewChild("Label").Add<Text>();
        // The mark is found by this name, so each copied button needs a child called Selection.
        template.SceneObject.NewChild("Selection");
        row.Add(new UIListSetting { setting = element, template = template, captions = ["A", "B", "C"] });
        var buttons = row.GetAllInChildren<Button>();
        string Shown() => string.Concat(buttons.Select(button =>
            button.SceneObject.GetInChildren<Text>()!.Value + (button.Transform.Find("Selection")!.SceneObject.ActiveSelf ? "*" : "")));
        // Three captions give three buttons; the template is not among those found.
        Assert.Equal("AB*C", Shown());

        buttons[2].Activate();
        // The value is the index of the caption, stored as text.
        Assert.Equal(("ABC*", "2"), (Shown(), element.GetValue()));
    });

    /// <summary>With the mixer, but without the game's own setting elements.</summary>
    private static void Run(Action<HeadlessApp> test)
    {
        using var packaged = new TempFolder();
        // The level test loads the group by this path and reads the exposed "Music" value.
        packaged.Write(
            "Assets/Audio/Groups/Music.json",
            """{ "type": "AudioMixerGroup", "mixer": { "type": "AudioMixer", "exposed": { "Music": 0 } } }""");
        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = packaged.Path }, test);
    }

    private static SettingElementBase Start(HeadlessApp app, SettingElementBase element)
    {
        new SceneObject("Settings").Add(new SettingsManager { settingElements = [element] });
        // The frame lets the manager apply the element before the test looks.
        app.Step();
        return element;
    }
}

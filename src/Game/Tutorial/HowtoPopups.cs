using Laneweaver.Engine.Input;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Tutorial;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Tutorial;

/// <summary>
/// The popups that the assets in "Tutorial/Howtos" name. A popup pauses the run, and those about driving come before the car
/// has moved: one that broke in among the traffic would be closed unread by the next steering key, or cost a crash.
/// </summary>
public static class HowtoPopups
{
    private const string FOLDER = "Tutorial/Popups/";
    private const float WIDTH = 560;
    private const float EMBLEM_SIZE = 72;

    /// <summary>The same actions for every device, in the order of its legends.</summary>
    private static readonly string[] Actions = ["Steer", "Nitro", "Brake", "Change camera", "Pause the run"];

    /// <summary>The keys whose legend is a word, and so is translated.</summary>
    private static readonly string[] WordKeys = ["Space"];

    public static void Register()
    {
        Add("Keyboard", "Controls", () => Icons.Car, frame =>
        {
            AddControls(frame, isRound: false, [["←", "→", "A", "D"], ["↑", "W", "Space"], ["↓", "S"], ["C"], ["Esc"]]);
            AddKeyPlaces(frame);
        });
        Add("Gamepad", "Controls", () => Icons.Stick, frame =>
            AddControls(frame, isRound: true, [["LS", "←", "→"], ["RT"], ["LT"], ["Y"], ["Start"]]));
        Add("CloseCalls", "Close calls", () => Icons.Bolt, frame => AddPoints(frame, "howto.close-calls", Icons.Car, Icons.Gauge, Icons.Coin));
        Add("Oncoming", "Oncoming lane", () => Icons.Oncoming, frame => AddPoints(frame, "howto.oncoming", Icons.Road, Icons.Trophy, Icons.Brake));
        Add("Tickets", "Tickets", () => Icons.Ticket, frame => AddPoints(frame, "howto.tickets", Icons.Play, Icons.Restart));
    }

    /// <summary>Gives a scene its place for popups, and the player whose device decides which controls are taught.</summary>
    public static void BuildRoot()
    {
        var root = new SceneObject("How-tos");
        root.AddCanvas(Layer.NOTICES);
        root.Add<UIRoot>();
        root.Add<PlayerInput>();
    }

    private static void Add(string name, string englishTitle, Func<Sprite> icon, Action<ColumnLayout> fill) =>
        Resources.AddTemplate(FOLDER + name, () => Popup(englishTitle, icon(), fill));

    private static SceneObject Popup(string englishTitle, Sprite icon, Action<ColumnLayout> fill)
    {
        var popup = SceneObject.NewTemplate("How-to");
        popup.Add<CanvasGroup>().Stretch().AddModal(englishTitle, WIDTH, out var frame);
        popup.Add(new HowtoWindow { closeByClick = true, closeByAnyInput = true });
        popup.Add<UIStackablePanel>();

        var heading = frame.AddColumn("Heading", Space.MEDIUM, Align.Centre);
        heading.AddBox("Emblem", Palette.Card, Radius.ROUND).Size(EMBLEM_SIZE, EMBLEM_SIZE).Border(Palette.Accent, 2).AddIcon(icon, EMBLEM_SIZE / 2);
        heading.AddLabel(englishTitle, TextStyle.Title);
        fill(frame);
        frame.AddLabel("Press any button", TextStyle.Caption).Tinted(Palette.Accent).Centred();
        return popup;
    }

    private static void AddControls(ColumnLayout frame, bool isRound, string[][] legends)
    {
        var table = frame.AddColumn("Controls", spacing: 0).Card().Padding(Space.LARGE, Space.RING);
        foreach (var (action, keys) in Actions.Zip(legends))
        {
            var caps = table.AddFormRow(action).AddRow("Keys", Space.RING);
            foreach (string key in keys)
                caps.AddKeyCap(key, isRound, isWord: WordKeys.Contains(key));
        }
    }

    /// <summary>
    /// The letters are those of a US keyboard, and the keys are taken by their place, so that on any layout the hand finds them
    /// where it is used to: on a French keyboard, the one marked Q steers left.
    /// </summary>
    private static void AddKeyPlaces(ColumnLayout frame) =>
        LocalizedText.Show(frame.AddText("Key places", TextStyle.Note).Centred().Wrapped(), "howto.key-places");

    /// <summary>A sentence beside each icon; the sentences have the keys "key.1", "key.2" and so on.</summary>
    private static void AddPoints(ColumnLayout frame, string key, params Sprite[] icons)
    {
        var points = frame.AddColumn("Points");
        foreach (var (index, icon) in icons.Index())
        {
            var point = points.AddRow("Point", Space.LARGE).Card();
            point.AddIcon(icon, Space.HUGE);
            LocalizedText.Show(point.AddText("Sentence").Flex().Wrapped(), $"{key}.{index + 1}");
        }
    }
}

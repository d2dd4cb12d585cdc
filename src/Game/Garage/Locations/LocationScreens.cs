using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Lists;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Garage.Locations;

/// <summary>The layouts of the locations window and of the card that opens it.</summary>
public static class LocationScreens
{
    private const float WIDTH = 1000;
    private const int COLUMNS = 4;
    private const float PICTURE_HEIGHT = 120, CARD_HEIGHT = 186;
    private const float LIST_MAX_HEIGHT = 2 * (CARD_HEIGHT + Space.MEDIUM);
    private const float DIFFICULTY_WIDTH = 200;
    private const float THUMBNAIL_WIDTH = 80, THUMBNAIL_HEIGHT = 45;
    private const float SMALL_ICON = 14;

    extension(UIComponent parent)
    {
        public Window AddLocationsWindow()
        {
            var window = parent.AddWindow("Locations", WIDTH, Icons.Pin);
            window.Body.AddScrollList("Places", out var rows).MaxHeight(LIST_MAX_HEIGHT);
            var cards = rows.Padding(Space.RING).AddGrid("Cards", COLUMNS, CARD_HEIGHT, Space.MEDIUM);

            var options = window.Body.AddColumn("Options").Padding(Space.RING, 0);
            var difficulty = AddOption(options, Icons.Flame, "Difficulty", "Your goal. Drive far to reach it.")
                .AddBlankButton("Difficulty button", ButtonStyle.Normal).Width(DIFFICULTY_WIDTH);
            var difficultyText = difficulty.AddText("Name", TextStyle.Strong).Flex();
            difficulty.AddIcon(Icons.ChevronRight, Space.LARGE, Palette.Muted);

            window.SceneObject.Add(new LocationsWindow
            {
                hasOncomingLane = AddOption(options, Icons.Oncoming, "Oncoming lane", "Driving against the traffic scores extra.")
                    .AddToggle("Oncoming toggle"),
                locationTemplate = AddCardTemplate(cards),
                locationsRoot = cards.Transform,
                difficultyButton = difficulty,
                difficultyText = difficultyText,
            });
            return window;
        }

        public Button AddRouteCard()
        {
            var card = parent.AddRow("Route", Space.SMALL + 2).Panel().Padding(Space.SMALL + 2);
            var picture = card.AddPicture("Picture").Size(THUMBNAIL_WIDTH, THUMBNAIL_HEIGHT).With(image => image.cornerRadius = Radius.SMALL);
            var lines = card.AddColumn("Lines", spacing: 0).Flex();
            var location = lines.AddText("Location", TextStyle.Strong with { Size = 16 });
            var options = lines.AddRow("Options", Space.TINY);
            var record = lines.AddRow("Record", Space.TINY);
            var detail = TextStyle.Note with { Size = 13 };
            options.AddIcon(Icons.Flame, SMALL_ICON, Palette.Muted);
            record.AddIcon(Icons.Trophy, SMALL_ICON, Palette.Muted);
            card.AddIcon(Icons.ChevronRight, Space.LARGE, Palette.Muted);

            card.SceneObject.Add(new RouteSummary
            {
                picture = picture,
                location = location,
                difficulty = options.AddText("Difficulty", detail),
                oncomingMark = options.AddIcon(Icons.Oncoming, SMALL_ICON, Palette.Accent).SceneObject,
                best = record.AddText("Best", detail),
            });
            return card.Clickable();
        }
    }

    /// <summary>A row that explains an option; add its control to it.</summary>
    private static RowLayout AddOption(ColumnLayout options, Sprite icon, string english, string explanation)
    {
        var row = options.AddRow($"{english} row", Space.LARGE).Card();
        row.AddIcon(icon, tint: Palette.Muted);
        var words = row.AddColumn("Words", spacing: 0).Flex();
        words.AddLabel(english, TextStyle.Strong);
        words.AddLabel(explanation, TextStyle.Note);
        return row;
    }

    private static SceneObject AddCardTemplate(GridLayout cards)
    {
        var card = cards.AddColumn("Location", spacing: 2).Card().Padding(Space.SMALL).Hidden();
        var selector = card.AddSelectionFrame().SceneObject;
        var picture = card.AddChild("Picture", new Image { cornerRadius = Radius.SMALL, needsSprite = true }).Height(PICTURE_HEIGHT);
        var veil = picture.AddColumn("Lock", Space.TINY, Align.Centre, Align.Centre).Stretch().Background(Palette.Backdrop, Radius.SMALL);
        veil.AddIcon(Icons.Lock, TextStyle.Title.Size);
        var price = veil.AddRow("Price", Space.RING);
        price.AddIcon(Icons.Coin);

        var words = card.AddColumn("Words", spacing: 0, justify: Align.End).Flex().Padding(Space.TINY, 0);
        var title = words.AddText("Title", TextStyle.Strong);
        var lanes = words.AddRow("Lanes row", Space.TINY);
        lanes.AddLabel("Lanes:", TextStyle.Note);

        card.Widget(new SelectableButton { selector = selector });
        return card.SceneObject.Add(new UIGenericItemView
        {
            label = title,
            icon = picture,
            selection = veil.SceneObject,
            extraLabels =
            [
                new(LocationsWindow.PRICE, price.AddText("Amount", TextStyle.Heading)),
                new(LocationsWindow.LANES, lanes.AddText("Count", TextStyle.Note)),
            ],
        }).SceneObject;
    }
}

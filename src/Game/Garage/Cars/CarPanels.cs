/*
 * Builds the garage's car widgets in code and hands their parts to the components that drive them.
 * The extension methods put each layout under a parent and store its roots, templates, panels and
 * buttons in the CarsWindow or LobbyController passed in. The private methods each build one item
 * to serve as a template, with a view that refers to its parts. In rows and columns, the order of
 * the calls is the order of the children.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Lists;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Garage.Cars;

/// <summary>The layouts about cars: the strip of all of them, and the panels about the one on show.</summary>
public static class CarPanels
{
    /// <summary>With the room that the list keeps for a focus ring and for its thumb.</summary>
    public const float STRIP_HEIGHT = CARD_HEIGHT + Space.RING + Space.MEDIUM;

    private const float CARD_WIDTH = 110, CARD_HEIGHT = 118;
    /// <summary>
    /// The picture starts 27 below the card's top and ends at 27 + 68 = 95, which leaves 23 of the
    /// 118 for the title.
    /// </summary>
    private const float PREVIEW_HEIGHT = 68, PREVIEW_DROP = 27;
    private const float BADGE_SIZE = 22;
    private const float SMALL_ICON = 15;
    private const float STAT_HEIGHT = 21, STAT_TITLE_WIDTH = 118;
    private const int SWATCH_COLUMNS = 9, FINISH_COLUMNS = 3;
    private const float SWATCH_SIZE = 26;
    private const float FINISH_HEIGHT = 32, BUY_PAINT_HEIGHT = 40;

    private static readonly TextStyle Small = TextStyle.Strong with { Size = 13 };

    extension(UIComponent parent)
    {
        public ScrollView AddCarStrip(CarsWindow cars)
        {
            // The cards go into the inner container that comes back through the out parameter, not
            // into the scroll view; the template is built inside that same container.
            var strip = parent.AddScrollList("Cars", out var cards, Space.RING, horizontal: true).Height(STRIP_HEIGHT);
            (cars.carsRoot, cars.carTemplate) = (cards.Transform, AddCardTemplate(cards));
            return strip;
        }

        /// <summary>The car's name over its bars.</summary>
        public void AddCarSheet(LobbyController lobby)
        {
            var sheet = parent.AddColumn("Car sheet", Space.TINY).Panel();
            var heading = sheet.AddRow("Heading");
            // The nameplate writes to the Text on its own object, so it has to be added to the
            // label and not to the heading.
            heading.AddText("Car name", TextStyle.Title with { Size = 25 }).Flex().SceneObject.Add<CarNameplate>();
            lobby.lockIndicator = heading.AddIcon(Icons.Lock, tint: Palette.Muted).Named("Car lock").SceneObject;

            // A hidden pattern row: the item on it holds its icon, title and bar, and the list
            // below receives the row as its template.
            var row = sheet.AddRow("Stat").Height(STAT_HEIGHT).Hidden();
            row.SceneObject.Add(new UICarStatItem
            {
                icon = row.AddPicture("Icon").Size(SMALL_ICON, SMALL_ICON).With(icon => icon.color = Palette.Muted),
                title = row.AddText("Title", TextStyle.Body with { Size = 14 }).Width(STAT_TITLE_WIDTH),
                slider = row.AddBar("Bar", height: Space.RING).Flex(),
            });
            sheet.SceneObject.Add(new UICarStats { template = row.SceneObject, initOnAwake = true });
        }

        /// <summary>It stays hidden until the car list has filled it.</summary>
        public void AddPaintPanel(CarsWindow cars, LobbyController lobby)
        {
            var panel = parent.AddColumn("Paint panel").Panel().Appearing().Hidden();
            panel.AddLabel("Paint", TextStyle.Caption);
            var swatches = panel.AddGrid("Colours", SWATCH_COLUMNS, SWATCH_SIZE, Space.TINY);
            var finishes = panel.AddGrid("Finishes", FINISH_COLUMNS, FINISH_HEIGHT, Space.TINY);
            cars.carSetupPanel = panel.SceneObject;
            (cars.colorsRoot, cars.colorTemplate) = (swatches.Transform, AddSwatchTemplate(swatches));
            (cars.materialsRoot, cars.materialTemplate) = (finishes.Transform, AddFinishTemplate(finishes));

            var buy = lobby.unlockColorButton = panel.AddButton("Buy paint").Height(BUY_PAINT_HEIGHT).Padding(Space.MEDIUM, 0);
            buy.Border(Palette.Accent.WithAlpha(0.6f)).AddSpacer();
            buy.AddIcon(Icons.Coin);
            buy.SceneObject.Add(new PriceTag { label = buy.AddText("Price", TextStyle.Strong) });
        }

        /// <summary>Takes the paint panel's place for a car that must still be bought.</summary>
        public void AddCarOffer(LobbyController lobby)
        {
            // Built visible, unlike the paint panel. The lobby receives the panel as well as its
            // button, so it can show or hide the whole offer.
            var panel = parent.AddColumn("Car offer", Space.MEDIUM).Panel().Padding(Space.LARGE).Appearing();
            var price = panel.AddRow("Price row");
            price.AddLabel("Price", TextStyle.Caption).Flex();
            price.AddIcon(Icons.Coin, TextStyle.Title.Size);
            panel.SceneObject.Add(new PriceTag { label = price.AddText("Amount", TextStyle.Title) });
            (lobby.unlockCarPanel, lobby.unlockCarButton) = (panel.SceneObject, panel.AddButton("Buy car", ButtonStyle.Primary));
        }
    }

    private static SceneObject AddCardTemplate(Layout cards)
    {
        var card = cards.AddGroup("Car").Size(CARD_WIDTH, CARD_HEIGHT).Background(Palette.Glass).Border(Palette.Hairline).Clickable();
        var selection = card.AddSelectionFrame();
        var preview = card.AddPicture("Preview").Size(CARD_WIDTH - Space.RING, PREVIEW_HEIGHT).Pin(Anchor.Top, PREVIEW_DROP);
        // CarPreviewImage works on the Image of its own object, so it is added to the picture and
        // not to the card. Its base material comes into use only once a colour map is set.
        preview.SceneObject.Add(new CarPreviewImage { baseMaterial = Resources.Require<Material>("Materials/CarPreview") });

        var badge = card.AddBox("Badge", Palette.Control, Radius.ROUND).Size(BADGE_SIZE, BADGE_SIZE).Pin(Anchor.TopLeft, Space.RING);
        var logo = badge.AddPicture("Logo").Stretch(1.5f);
        // The price text joins this row further down, so the object under the LOCK key holds icon
        // and price together, and they show or hide as one.
        var padlock = card.AddRow("Lock", spacing: 3).Height(BADGE_SIZE).Pin(Anchor.TopRight, Space.RING);
        padlock.AddIcon(Icons.Lock, Small.Size, Palette.Accent);

        // Parts beyond the view's own label and selection are listed by key, so a part added here
        // needs a key that the code filling the card also uses.
        return card.SceneObject.Add(new UIGenericItemView
        {
            label = card.AddText("Title", Small).Centred().Width(CARD_WIDTH - Space.SMALL).Pin(Anchor.Bottom, Space.RING),
            selection = selection.SceneObject,
            extraLabels = [new(CarsWindow.PRICE, padlock.AddText("Price", Small).Tinted(Palette.Accent))],
            extraObjects =
            [
                new(CarsWindow.LOCK, padlock.SceneObject),
                new(CarsWindow.LOGO, logo.SceneObject),
                new(CarsWindow.LOGO_BACK, badge.SceneObject),
                new(CarsWindow.PREVIEW, preview.SceneObject),
            ],
        }).SceneObject;
    }

    private static SceneObject AddSwatchTemplate(GridLayout swatches)
    {
        const float PADLOCK_DISC = 14, PADLOCK = 9;

        var swatch = swatches.AddGroup("Colour").Background(Color.White, Radius.SMALL).Border(Palette.Track).Clickable();
        var padlock = swatch.AddBox("Lock", Palette.Night.WithAlpha(0.6f), Radius.ROUND).Size(PADLOCK_DISC, PADLOCK_DISC);
        padlock.Pin(Anchor.BottomRight, 1).AddIcon(Icons.Lock, PADLOCK);
        // Stretched by -3, the frame reaches 3 beyond each edge, 26 + 6 = 32 across, and its
        // radius grows by the same 3 to keep the corners parallel.
        var selection = swatch.AddBox("Selection", Color.Clear, Radius.SMALL + 3).Stretch(-3).Border(Palette.Accent, 2);
        return swatch.SceneObject.Add(new UIGenericItemView
        {
            icon = swatch.Require<Image>(),
            selection = selection.SceneObject,
            extraObjects = [new(CarsWindow.LOCK, padlock.SceneObject)],
        }).SceneObject;
    }

    private static SceneObject AddFinishTemplate(GridLayout finishes)
    {
        var finish = finishes.AddBlankButton("Finish", ButtonStyle.Normal).Padding(Space.TINY, 0);
        // The view gets only a label and this frame: unlike a swatch, a finish has no part under
        // the LOCK key.
        var selection = finish.AddSelectionFrame().SceneObject;
        return finish.SceneObject.Add(new UIGenericItemView { label = finish.AddText("Name", Small), selection = selection }).SceneObject;
    }
}

/*
 * Builds the garage's interface in code, on one canvas for the screen and one for the windows that
 * its buttons open. Build goes through the regions in turn, and the helpers either return the part
 * they made or set it on the lobby themselves. The launch column comes first because its ticket
 * notice is handed on to the wallet in the top bar. LobbyController uses startButton in its
 * OnCreate without a null check, so Build must have set the fields before that runs.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Platform;
using Laneweaver.Framework.Tutorial;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Garage.Cars;
using Laneweaver.Game.Garage.Locations;
using Laneweaver.Game.Garage.Profile;
using Laneweaver.Game.Garage.Projects;
using Laneweaver.Game.Interface;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.GameService.Stats;

namespace Laneweaver.Game.Garage;

/// <summary>The garage's layout. The panels keep to the top, the left and the foot; the rest belongs to the car.</summary>
public static class GarageScreen
{
    private const float SIDEBAR_WIDTH = 300;
    private const float LAUNCH_WIDTH = 280;
    /// <summary>
    /// The distance from the screen's top to the panels below the bar: the margin, the height of a
    /// control and a gap. The sidebar and the leaders share it, so their top edges line up.
    /// </summary>
    private const float UNDER_TOP_BAR = Space.MARGIN + Space.CONTROL + Space.MEDIUM;
    private const float SHADE_HEIGHT = 130;
    private const float WORDMARK_SIZE = 34;
    /// <summary>
    /// Applies while the lobby has START not interactable, which it decides anew every frame.
    /// </summary>
    private const float LOCKED_START_ALPHA = 0.55f;

    /// <summary>Lays the screen out, and points the fields of the two components at their parts of it.</summary>
    public static void Build(LobbyController lobby, CarsWindow cars)
    {
        var canvas = new SceneObject("Garage screen").AddCanvas(Layer.SCREEN);
        var windows = new SceneObject("Garage windows").AddCanvas(Layer.WINDOWS);
        windows.SceneObject.Add<WindowsRegistry>();

        AddSkyShade(canvas);
        var launch = canvas.AddColumn("Launch", Space.SMALL + 2).Width(LAUNCH_WIDTH).Pin(Anchor.BottomRight, Space.MARGIN);
        launch.AddUnsavedProgressNotice();
        // Added before the route card and START, so the notices stand ahead of them in the column.
        var outOfTickets = AddTicketNotice(launch);
        AddWaitNotice(launch, lobby);
        // Opens gives back the window's object rather than the button, so one expression wires the
        // click and fills the lobby's field.
        lobby.locationWindow = launch.AddRouteCard().Opens(windows.AddLocationsWindow());
        lobby.startButton = AddStartButton(launch);

        AddTopBar(canvas, windows, outOfTickets);
        AddSidebar(canvas, lobby, cars);
        lobby.bestResults = AddLeaders(canvas);
        lobby.carWindow = AddStrip(canvas, cars);
        AddHint(canvas);
        canvas.AddText("Version", TextStyle.Note with { Size = 12, Color = Palette.Ink }).Shadowed()
            .Pin(Anchor.BottomRight, -Space.MARGIN, Space.TINY).SceneObject.Add(new UIAppVersion { versionPreffix = "v" });
    }

    private static SceneObject Opens(this Button button, Window window) =>
        button.SceneObject.Add(new OpenWindow { window = window.SceneObject }).window;

    /// <summary>Lets the wordmark stand out against a bright sky.</summary>
    private static void AddSkyShade(Canvas canvas)
    {
        // Fades to the same colour at zero alpha, so no other tint shows on the way.
        var shade = canvas.AddBox("Shade", Palette.Backdrop).Gradient(Palette.Backdrop.WithAlpha(0)).Pin(Anchor.Top).Size(0, SHADE_HEIGHT);
        (shade.Rect.anchorMin, shade.Rect.anchorMax) = (Anchor.TopLeft, Anchor.TopRight);
    }

    /// <summary>
    /// Tools are added to the row in the order of the calls, so moving a line here moves its
    /// button.
    /// </summary>
    private static void AddTopBar(Canvas canvas, Canvas windows, SceneObject outOfTickets)
    {
        canvas.AddWordmark(WORDMARK_SIZE).Pin(Anchor.TopLeft, Space.MARGIN);
        var bar = canvas.AddRow("Top bar").Pin(Anchor.TopRight, Space.MARGIN);
        bar.AddPlayerName().Height(Space.CONTROL);
        bar.AddWallet(outOfTickets);
        AddTool("Statistics button", Icons.Chart).Opens(windows.AddStatsWindow());
        // The roadmap window is handed its button instead of being wired by Opens like its
        // neighbours.
        windows.AddRoadmapWindow(AddTool("Roadmap button", Icons.Vote));
        AddTool("Projects button", Icons.Link).Opens(windows.AddProjectsWindow());
        AddTool("Settings button", Icons.Gear).Opens(windows.AddSettingsWindow());
        AddTool("Quit", Icons.Power).OnClick(Application.Quit);

        Button AddTool(string name, Sprite icon) => bar.AddIconButton(name, icon, ButtonStyle.Glass).Border(Palette.Hairline);
    }

    private static void AddSidebar(Canvas canvas, LobbyController lobby, CarsWindow cars)
    {
        // The offset is negative to move down from the top anchor, as it is for the leaders.
        var sidebar = canvas.AddColumn("Sidebar").Width(SIDEBAR_WIDTH).Pin(Anchor.TopLeft, Space.MARGIN, -UNDER_TOP_BAR);
        sidebar.AddCarSheet(lobby);
        sidebar.AddPaintPanel(cars, lobby);
        sidebar.AddCarOffer(lobby);
    }

    /// <summary>
    /// Each item is made by the lambda around the logo image it is handed, with the default logo
    /// loaded beside it.
    /// </summary>
    private static UIStatsList AddLeaders(Canvas canvas) =>
        canvas.AddColumn("Leaders").Pin(Anchor.TopRight, -Space.MARGIN, -UNDER_TOP_BAR)
            .AddBestResults(logo => new UITrafficStatsListItem { carLogo = logo, defaultLogo = Resources.Load<Sprite>("Logos/default") });

    /// <summary>The list's own padding reaches into the margin, so that the cards line up with the panels.</summary>
    private static SceneObject AddStrip(Canvas canvas, CarsWindow cars)
    {
        // The right inset takes in the launch column's 280 as well as the margin, so the strip
        // ends before START instead of running beneath it.
        var margins = new Insets(Space.MARGIN - Space.RING, 0, Space.MARGIN + LAUNCH_WIDTH + Space.RING, Space.MARGIN - Space.MEDIUM);
        return canvas.AddColumn("Foot", justify: Align.End).Stretch(margins).AddCarStrip(cars).SceneObject;
    }

    private static void AddHint(Canvas canvas)
    {
        // The margin outside a side panel plus the space between that panel and the hint.
        const float GAP = Space.MARGIN + Space.MEDIUM;

        var room = canvas.AddRow("Hint room", justify: Align.Centre, align: Align.End);
        // The room lies between the sidebar and the launch column and above the car strip, so the
        // hint is centred in the free space and not on the screen. With 300 on the left and 280 on
        // the right, its middle is 10 to the right of the screen's. A change to either width moves
        // it along.
        room.Stretch(new Insets(SIDEBAR_WIDTH + GAP, 0, LAUNCH_WIDTH + GAP, CarPanels.STRIP_HEIGHT + Space.LARGE));
        var hint = room.AddRow("Hint").Background(Palette.Glass, Radius.ROUND).Padding(Space.MEDIUM, Space.RING);
        hint.AddIcon(Icons.Info, Space.LARGE, Palette.Sky);
        hint.AddText("Hint text", TextStyle.Body with { Size = 14 }).SceneObject.Add<HintShower>();
    }

    /// <summary>
    /// Starts hidden and is returned so that the wallet can be given it.
    /// </summary>
    private static SceneObject AddTicketNotice(ColumnLayout launch)
    {
        var notice = launch.AddRow("Out of tickets", Space.MEDIUM).Panel().Border(Palette.Bad).Hidden();
        notice.AddIcon(Icons.Ticket);
        notice.AddLabel(LobbyController.NO_TICKETS, TextStyle.Strong with { Size = 15 }).Flex().Wrapped();
        return notice.SceneObject;
    }

    /// <summary>START may have to wait for the car's files, and must not look dead while it does.</summary>
    private static void AddWaitNotice(ColumnLayout launch, LobbyController lobby)
    {
        var notice = launch.AddColumn("Waiting for the car", Space.SMALL).Panel().Border(Palette.Sky).Hidden();
        var row = notice.AddRow("Words", Space.MEDIUM);
        row.AddIcon(Icons.Download, tint: Palette.Sky);
        row.AddLabel("Getting the car ready for the road", TextStyle.Strong with { Size = 15 }).Flex().Wrapped();
        // The lobby resets this bar to 0 whenever it shows or hides the notice, then moves it with
        // the load's progress. Both fields are nullable there, and the wait works without them.
        lobby.startWaitProgress = notice.AddBar("Progress", Palette.Sky, Space.TINY);
        lobby.startWaitNotice = notice.SceneObject;
    }

    private static Button AddStartButton(ColumnLayout launch)
    {
        // Has the default focus. The lobby adds the click handlers, so nothing is wired here.
        var start = launch.AddButton("Start", ButtonStyle.Hero, Icons.Play).DefaultFocus();
        start.disabledAlpha = LOCKED_START_ALPHA;
        // Takes up the free width, which pushes the fare to the button's far end.
        start.AddSpacer();
        var fare = start.AddRow("Fare", Space.TINY).Background(Palette.Glass, Radius.ROUND).Padding(Space.SMALL + 2, Space.TINY);
        fare.AddIcon(Icons.Ticket);
        // The count is fixed text and does not follow what a run takes.
        fare.AddText("Count", TextStyle.Strong, "1");
        return start;
    }
}

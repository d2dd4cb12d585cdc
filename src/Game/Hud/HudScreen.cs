/*
 * Builds the HUD of a run in code and wires it to the components that drive it. Build makes one
 * canvas with a group of gauges, and each gauge's Add method creates its objects and stores in the
 * shared RunnerUI the labels, bars and objects which that component updates during the run. The
 * RunnerUI is attached to the canvas after its fields are filled. SpeedDial and the close call's
 * Animator move their own parts. The pause panel passed in is opened by the pause button and by
 * PauseWhenAway.
 */
using Laneweaver.Engine.Animation;
using Laneweaver.Engine.Input;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Hud;

/// <summary>The HUD's layout. Everything keeps to the edges; the middle of the screen belongs to the road.</summary>
public static class HudScreen
{
    private const float SCORE_WIDTH = 250;
    private const float TRIP_WIDTH = 200;
    private const float FACTOR_WIDTH = 92;
    private const float ENERGY_WIDTH = 220, ENERGY_HEIGHT = 10;
    private const float SMALL_ICON = 16;
    private const float NOTICE_DROP = 176;

    /// <summary>Room for "2.04", so that the strip under the plate keeps its width as the figures change.</summary>
    private const float READOUT_WIDTH = 34;

    private const float DIAL_SIZE = 164;
    private const float DIAL_SWEEP_DEGREES = 250;
    /// <summary>
    /// SpeedDial spreads 300 km/h over the ticks, so each of the 30 stands for 10 km/h and the 6
    /// red ones begin to light at 240 km/h.
    /// </summary>
    private const int DIAL_TICKS = 30, DIAL_RED_TICKS = 6;

    /// <summary>One for each row of the difficulty table.</summary>
    private static readonly Color[] HeatColors =
        [Palette.Good, Color.Rgb(0xC6E84F), Palette.Accent, Color.Rgb(0xFF8438), Palette.Bad];

    public static void Build(SceneObject pausePanel)
    {
        var canvas = new SceneObject("HUD").AddCanvas(Layer.SCREEN);
        var hud = new RunnerUI { heatColors = HeatColors };
        var gauges = canvas.AddGroup("Gauges").Stretch().Appearing();
        AddScore(gauges, hud);
        AddTrip(gauges, hud);
        AddDial(gauges, hud);
        AddEnergy(gauges, hud);
        AddCloseCall(gauges, hud);

        var buttons = gauges.AddRow("Buttons").Pin(Anchor.TopRight, Space.MARGIN);
        hud.camButton = AddButton(buttons, "Camera", Icons.Camera);
        AddButton(buttons, "Pause", Icons.Pause).OnClick(() => pausePanel.SetActive(true));

        // The pause button goes too: time does not stop for a wreck, and leaving before the end panel would forfeit the run.
        canvas.SceneObject.Add(new HiddenAfterCrash { target = gauges.SceneObject });
        // Attached only now, with its fields filled, because its OnCreate reads scoreText and
        // camButton. Like HiddenAfterCrash it sits on the canvas and not among the gauges, so
        // hiding the gauges does not switch off the component that must show them again.
        canvas.SceneObject.Add(hud);
        canvas.SceneObject.Add(new PauseWhenAway { pausePanel = pausePanel });
    }

    /// <summary>
    /// The action's name serves twice: it names the button and completes the path of the input
    /// asset, so "Camera" loads "Input/Camera". Renaming one means renaming the other.
    /// </summary>
    private static Button AddButton(RowLayout row, string action, Sprite icon)
    {
        var button = row.AddIconButton(action, icon, ButtonStyle.Glass).Border(Palette.Hairline).PointerOnly();
        button.SceneObject.Add(new Shortcut { action = Resources.Require<InputAction>("Input/" + action) });
        return button;
    }

    private static void AddScore(UIComponent parent, RunnerUI hud)
    {
        var plate = parent.AddColumn("Score plate", spacing: 0).Pin(Anchor.Top, Space.MARGIN).MinWidth(SCORE_WIDTH)
            .Plate(Palette.Glass);
        plate.Padding(Space.HUGE, Space.RING);
        hud.scoreText = plate.AddText("Score", TextStyle.Display with { Size = 44 }).Centred().Tabular().Height(50);
        // A child of the score text, centred on it: RunnerUI writes a score of 0 as a blank and
        // shows this caption in the gap.
        hud.scoreCaption = hud.scoreText.AddLabel("Score", TextStyle.Title).Tinted(Palette.Muted).Pin(Anchor.Centre).SceneObject;
        hud.bestText = plate.AddText("Best", TextStyle.Caption).Centred().Tabular().Height(20).Hidden();

        var factor = plate.AddRow("Factor", spacing: 2, Align.Centre).Size(FACTOR_WIDTH, 30).Plate(Palette.Accent)
            .Gradient(Palette.AccentDeep);
        factor.Pin(Anchor.TopRight, FACTOR_WIDTH - Space.SMALL, -Space.LARGE);
        var figure = TextStyle.Title with { Size = 19, Color = Palette.OnAccent };
        // The sign is a text of its own because RunnerUI replaces the whole content of scoreMult
        // with the number.
        factor.AddText("Times", figure, "×");
        hud.scoreMult = factor.AddText("Score factor", figure).Tabular();
        AddBreakdown(plate, hud);
    }

    private static void AddTrip(UIComponent parent, RunnerUI hud)
    {
        var trip = parent.AddColumn("Trip", Space.TINY).Pin(Anchor.TopLeft, Space.MARGIN).Width(TRIP_WIDTH).Panel();
        var distance = trip.AddRow("Distance row", Space.MEDIUM);
        distance.AddIcon(Icons.Road, tint: Palette.Muted);
        hud.distanceText = distance.AddText("Distance", TextStyle.Title with { IsUpperCase = false }).Flex().Aligned(Anchor.Right)
            .Tabular();

        var heat = trip.AddRow("Heat row", Space.MEDIUM);
        heat.AddIcon(Icons.Flame, SMALL_ICON, Palette.Muted).Width(Surfaces.ICON_SIZE);
        hud.heatIndicator = heat.AddBar("Heat").Flex();
        // Five colours give a maximum of 4, the index of the last one. RunnerUI.ShowHeat relies on
        // this match: it blends by the fraction of a row, which fits the colour index only while
        // one row equals one colour.
        hud.heatIndicator.maxValue = HeatColors.Length - 1;
    }

    private static void AddDial(UIComponent parent, RunnerUI hud)
    {
        var dial = parent.AddBox("Dial", Palette.Glass, Radius.ROUND).Border(Palette.Hairline).Size(DIAL_SIZE, DIAL_SIZE);
        dial.Pin(Anchor.BottomRight, Space.MARGIN);
        // The spread runs AddTick at once and in index order, which gives SpeedDial its list from
        // the slowest tick to the fastest.
        dial.SceneObject.Add(new SpeedDial { ticks = [.. Enumerable.Range(0, DIAL_TICKS).Select(index => AddTick(dial, index))] });

        var figures = dial.AddColumn("Figures", spacing: 0, Align.Centre).Pin(Anchor.Centre, 0, 0);
        hud.speedText = figures.AddText("Speed", TextStyle.Display with { Size = 44 }).Tabular().Height(50);
        figures.AddLabel("km/h", TextStyle.Caption);

        // The ticks leave 110 of the 360 degrees open at the foot of the dial, and this row, about
        // 68 wide, sits in that gap.
        var health = dial.AddRow("Health row", Space.TINY).Pin(Anchor.Bottom, Space.HUGE).Width(DIAL_SIZE / 2.4f);
        health.AddIcon(Icons.Heart, Space.MEDIUM, Palette.Bad);
        hud.hpBar = health.AddBar("Health", Palette.Bad, Space.TINY).Flex();
    }

    private static Image AddTick(UIComponent dial, int index)
    {
        const float WIDTH = 5, LENGTH = 11, RADIUS = DIAL_SIZE / 2 - 14;
        // Index 0 gives 250 * 0.5 = 125 degrees and index 29 gives -125, with about 8.6 between
        // neighbours. The divisor is one less than the count because both ends carry a tick, and
        // its 1f keeps the division fractional.
        float degrees = DIAL_SWEEP_DEGREES * (0.5f - index / (DIAL_TICKS - 1f));
        var tick = dial.AddBox("Tick", index < DIAL_TICKS - DIAL_RED_TICKS ? Palette.Accent : Palette.Bad, radius: 1.5f)
            .Size(WIDTH, LENGTH);
        tick.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
        // Turning the up vector by the tick's own rotation puts the tick 82 - 14 = 68 from the
        // centre, with its long side along the radius.
        tick.Transform.LocalPosition = tick.Transform.LocalRotation * Vector3.Up * RADIUS;
        return tick;
    }

    /// <summary>Under the car, where the eyes already are. The bar's object holds its panel, so both hide together.</summary>
    private static void AddEnergy(UIComponent parent, RunnerUI hud)
    {
        var panel = parent.AddRow("Energy").Pin(Anchor.Bottom, Space.MARGIN).Width(ENERGY_WIDTH).Panel()
            .Padding(Space.MEDIUM, Space.RING);
        // Starts hidden, as a full bar is: RunnerUI shows the panel while the energy is below
        // 0.99.
        panel.Appearing().Hidden().AddIcon(Icons.Brake, tint: Palette.Sky);
        var track = panel.AddBox("Track", Palette.Track, Radius.ROUND).Height(ENERGY_HEIGHT).Flex();
        hud.energyIndicator = panel.AsBar(track, Palette.Sky);
    }

    private static void AddCloseCall(UIComponent parent, RunnerUI hud)
    {
        const float POP_SECONDS = 0.12f, FADE_SECONDS = 0.35f;
        var notice = parent.AddRow("Close call").Pin(Anchor.Top, NOTICE_DROP).Plate(Palette.Accent).Gradient(Palette.AccentDeep)
            .Hidden();
        // With the pivot in the middle, the scale curve below makes the notice grow from its
        // centre.
        notice.Padding(Space.LARGE, Space.TINY).Rect.pivot = Anchor.Centre;
        notice.AddIcon(Icons.Bolt, tint: Palette.OnAccent);
        notice.AddLabel("Close call!", TextStyle.Title with { Size = 24, Color = Palette.OnAccent });

        var group = notice.SceneObject.Add<CanvasGroup>();
        // The scale goes from 0.6 to 1.18 at 0.12 s and settles at 1 at 0.24 s.
        var pop = AnimationCurve.Eased((0, 0.6f), (POP_SECONDS, 1.18f), (2 * POP_SECONDS, 1));
        // Fades from 1.65 s to 2 s, the moment at which RunnerUI.ShowCloseCall hides the notice.
        var fade = AnimationCurve.Eased((RunnerUI.CLOSE_CALL_SECONDS - FADE_SECONDS, 1), (RunnerUI.CLOSE_CALL_SECONDS, 0));
        var state =
            new AnimatorState { tracks = [new(notice.Transform, PoseChannel.Scale, pop), new(alpha => group.alpha = alpha, fade)] };
        // RunnerUI times the notice by real time, so the animation has to ignore the time scale
        // too, or the fade and the hiding would drift apart.
        notice.SceneObject.Add(new Animator { states = [state], ignoresTimeScale = true });
        hud.closeOvertakeIndicator = notice.SceneObject;
    }

    /// <summary>
    /// What the plate's factor is made of, and how thick the traffic is, hung under the plate on a slimmer one: up there it
    /// covers only sky.
    /// </summary>
    private static void AddBreakdown(ColumnLayout plate, RunnerUI hud)
    {
        var strip = plate.AddRow("Breakdown", Space.LARGE, Align.Centre).Plate(Palette.Glass).Padding(Space.MEDIUM, Space.TINY);
        strip.Pin(Anchor.Bottom, 0, -Space.TINY).Rect.pivot = Anchor.Top;
        hud.speedScoreMult = Readout(Icons.Gauge, "Speed factor", isFactor: true);
        hud.difficultyScoreMult = Readout(Icons.Flame, "Difficulty factor", isFactor: true);
        hud.spawnRate = Readout(Icons.Car, "Traffic", isFactor: false);

        // Returns only the number's text, for RunnerUI to rewrite; the icon and the sign stay as
        // they are made here. The order of the calls is the order in the strip.
        Text Readout(Sprite icon, string name, bool isFactor)
        {
            var figure = TextStyle.Strong with { Size = 15 };
            var readout = strip.AddRow(name, Space.TINY, Align.Centre);
            readout.AddIcon(icon, SMALL_ICON, Palette.Muted);
            if (isFactor)
                readout.AddText("Times", figure with { Color = Palette.Muted }, "×");
            return readout.AddText("Value", figure).Tabular().MinWidth(READOUT_WIDTH);
        }
    }
}

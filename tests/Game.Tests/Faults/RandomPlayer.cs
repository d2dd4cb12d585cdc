/*
 * Turns a seed into a stream of overlapping input gestures and steps the app one frame at a time.
 * PlayFrame may change the mood, lets two hands each begin a gesture, carries out the steps that
 * are due, and then advances the app by a random frame time. A gesture acts at once, or leaves its
 * presses and releases in a shared plan that is keyed by the player's own frame number. All
 * choices come from one random generator, so an added or removed draw changes everything that
 * follows it for the same seed.
 */
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Tests.Faults;

/// <summary>
/// Works every device at random. Its gestures overlap, so presses, clicks and resizes also meet in one frame, and its mood
/// swings between leaving the car to run and hammering at everything.
/// </summary>
internal sealed class RandomPlayer(HeadlessApp app, int seed)
{
    private const int FRAMES_PER_MOOD = 150;
    private const int LONGEST_HOLD_FRAMES = 90;
    private const int TRAIL_LENGTH = 25;
    /// <summary>
    /// The first two chances in GesturesPerFrame are at or under this, so they are the moods that
    /// count as leaving the car to run.
    /// </summary>
    private const double CALM = 0.01;

    /// <summary>
    /// The chance for each of the two hands in each frame: 0.9 gives about 1.8 gestures a frame,
    /// and 0.005 about one in a hundred frames.
    /// </summary>
    private static readonly double[] GesturesPerFrame = [CALM / 2, CALM, 0.05, 0.15, 0.9];
    /// <summary>
    /// A value that stands twice is drawn twice as often, here and among the menu keys.
    /// </summary>
    private static readonly double[] FrameSeconds = [1 / 240.0, 1 / 60.0, 1 / 60.0, 1 / 30.0, 1 / 30.0, 1 / 15.0];
    private static readonly Key[] DrivingKeys = [Key.Left, Key.Right, Key.A, Key.D, Key.Up, Key.Space, Key.Down];
    private static readonly Key[] MenuKeys = [Key.Enter, Key.Enter, Key.Escape, Key.Tab, Key.C, Key.N, Key.F1];
    private static readonly string[] Texts = ["a", " ", "Я", "\"{0}\\", "<b>", "🚗", "\n"];
    private static readonly Vector2Int[] WindowSizes = [new(960, 540), new(1280, 720), new(3440, 1440), new(961, 1200), new(0, 0)];

    private readonly Random dice = new(seed);
    /// <summary>
    /// Frame is compared with the field below and not with the engine's frame count.
    /// </summary>
    private readonly List<(int Frame, Action Change)> planned = [];
    /// <summary>
    /// Keyed by name and not by widget, so the counts outlive a window that is closed and built
    /// again.
    /// </summary>
    private readonly Dictionary<string, int> clicks = [];
    private readonly Queue<string> trail = [];
    private (double Haste, double FrameSeconds) mood;
    private int frame;

    /// <summary>The length of the frames so far, without the time that the machine slept.</summary>
    public double SecondsPlayed { get; private set; }

    /// <summary>The last gestures, for the report of a failure.</summary>
    public string Trail => string.Join('\n', trail);

    public void PlayFrame()
    {
        // A calm mood lasts as long as the drive does, or few runs would get as far as a crash.
        bool isCruising = mood.Haste <= CALM && KeyboardPlayer.IsDriving;
        // The old number is tested and the new one is used from here on. A mood can change at 0,
        // 150, 300 and so on; when a calm drive skips its turn, the next chance is 150 frames
        // later.
        if (frame++ % FRAMES_PER_MOOD == 0 && !isCruising)
            mood = (Any(GesturesPerFrame), Any(FrameSeconds));
        for (int hand = 0; hand < 2; hand++)
        {
            if (dice.NextDouble() < mood.Haste)
                Note(BeginGesture());
        }

        // Gestures were begun above, so a step with no delay is carried out in this same frame. A
        // step must not plan another, as the list is being enumerated.
        foreach (var step in planned.Where(step => step.Frame == frame))
            step.Change();
        planned.RemoveAll(step => step.Frame == frame);

        // About one frame in 300 is a hitch of up to a second. The others vary from half to one
        // and a half times the mood's length, so 1/60 s becomes 8 to 25 ms.
        double seconds = dice.Next(300) == 0 ? dice.NextDouble() : mood.FrameSeconds * (0.5 + dice.NextDouble());
        SecondsPlayed += seconds;
        app.Step(1, seconds);
    }

    /// <summary>Ends every gesture that is under way.</summary>
    public void LetGo()
    {
        foreach (var step in planned.OrderBy(step => step.Frame))
            step.Change();
        planned.Clear();
        app.Step();
    }

    /// <summary>
    /// The bounds are cumulative, so each share is the gap to the bound before: 34 in 100 gestures
    /// click a widget (48 to 81), and only a draw of 99 sleeps.
    /// </summary>
    private string BeginGesture() => dice.Next(100) switch
    {
        < 15 => PressKey(Any(DrivingKeys), dice.Next(1, LONGEST_HOLD_FRAMES)),
        < 30 => PressKey(Any(MenuKeys), dice.Next(1, 4)),
        < 34 => PressKey(Any(Enum.GetValues<Key>()), dice.Next(1, LONGEST_HOLD_FRAMES)),
        < 48 => PressGamepad(Any(Enum.GetValues<GamepadControl>())),
        < 82 => ClickWidget(),
        < 88 => Click(AnyPoint(), Any(Enum.GetValues<MouseButton>()), "a point"),
        < 91 => Drag(),
        < 94 => Send("wheel", () => Devices.Mouse.Scroll = new Vector2(0, dice.Next(-5, 6))),
        < 96 => Send("typing", () => Devices.Keyboard.TypedText = Any(Texts)),
        < 97 => Send("gamepad unplugged", () => Devices.Gamepads[0].IsConnected = false),
        < 99 => Resize(),
        _ => Sleep(),
    };

    private string PressKey(Key key, int frames)
    {
        Plan(0, frames, isDown => app.Hold(key, isDown));
        return $"{key} for {frames} frames";
    }

    private string PressGamepad(GamepadControl control)
    {
        // Tripling and capping makes about two thirds of the presses full ones and leaves the rest
        // partial, for sticks and triggers. The port is 0 or 1.
        var (port, value, frames) = (dice.Next(2), MathF.Min(1, 3 * dice.NextSingle()), dice.Next(1, 20));
        Plan(0, frames, isDown => app.Hold(control, isDown ? value : 0, port));
        return $"{control} for {frames} frames";
    }

    /// <summary>Likes what it has seldom clicked, or it would hardly ever get to the far end of a window.</summary>
    private string ClickWidget()
    {
        // One widget may own several graphics, hence Distinct. What lies outside the focus scope
        // or is clipped away entirely is left out.
        var widget = UISystem.Graphics.Select(graphic => graphic.SceneObject.GetInParent<Selectable>()).OfType<Selectable>().Distinct()
            .Where(widget => Focus.IsInScope(widget.Transform) && !VisibleArea(widget).IsEmpty)
            .MinBy(widget => (1 + clicks.GetValueOrDefault(NameOf(widget))) * dice.NextDouble());
        if (widget is null)
            return Click(AnyPoint(), MouseButton.Left, "no widget");

        clicks[NameOf(widget)] = clicks.GetValueOrDefault(NameOf(widget)) + 1;
        // The centre of the visible part is used, so a row that is half scrolled away is clicked
        // where it shows.
        return Click(VisibleArea(widget).Centre, MouseButton.Left, NameOf(widget));

        static Area VisibleArea(Selectable widget) => widget.Rect.ScreenArea.Intersect(widget.Rect.ScreenClip);
        static string NameOf(Selectable widget) =>
            $"{widget.Transform.Parent?.SceneObject.Name}/{widget.Name}/{widget.Transform.SiblingIndex}";
    }

    private string Click(Vector2 point, MouseButton button, string target)
    {
        // One click in four is a double click.
        int count = dice.Next(4) == 0 ? 2 : 1;
        app.Host.Send(() => Devices.Mouse.Position = point);
        // The first click is down in this frame and up in the next; the second goes down two
        // frames after the first, so the button is seen released in between.
        for (int click = 0; click < count; click++)
            Plan(2 * click, 1, isDown => app.Hold(button, isDown));
        return $"{count} x {button} click on {target} at {point}";
    }

    private string Drag()
    {
        // The end may lie outside the window: at a width of 960 it ranges from -50 to 1102.
        var end = AnyPoint() * 1.2f - new Vector2(50);
        Plan(0, 6, isDown => app.Hold(MouseButton.Left, isDown));
        // The pointer jumps halfway through the hold, so the press begins wherever the pointer was
        // and the release comes at the end point.
        planned.Add((frame + 3, () => app.Host.Send(() => Devices.Mouse.Position = end)));
        return $"drag to {end}";
    }

    /// <summary>A minimised window has no size, and does not stay so for long.</summary>
    private string Resize()
    {
        var size = app.Host.Size = Any(WindowSizes);
        if (size.X == 0)
            planned.Add((frame + 5, () => app.Host.Size = WindowSizes[0]));
        return $"resize to {size}";
    }

    /// <summary>The machine is suspended, which is also how the tickets come back.</summary>
    private string Sleep()
    {
        int seconds = dice.Next(1800);
        // This moves the host's clock without stepping the app, so the time is not part of
        // SecondsPlayed.
        app.Host.Advance(seconds);
        return $"sleep for {seconds} s";
    }

    private string Send(string what, Action change)
    {
        app.Host.Send(change);
        return what;
    }

    private void Plan(int delayFrames, int heldFrames, Action<bool> hold)
    {
        planned.Add((frame + delayFrames, () => hold(true)));
        planned.Add((frame + delayFrames + heldFrames, () => hold(false)));
    }

    private void Note(string gesture)
    {
        // The gesture is noted before the app is stepped, so one is added to name the frame in
        // which it is played.
        trail.Enqueue($"frame {Time.FrameCount + 1}: {gesture}");
        if (trail.Count > TRAIL_LENGTH)
            trail.Dequeue();
    }

    private Vector2 AnyPoint() => new(dice.NextSingle() * app.Host.Size.X, dice.NextSingle() * app.Host.Size.Y);

    private T Any<T>(T[] choices) => choices[dice.Next(choices.Length)];
}

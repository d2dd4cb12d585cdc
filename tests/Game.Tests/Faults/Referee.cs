/*
 * Holds the game to rules that no input may break, and tallies the events, windows and languages
 * that came by. Handlers on the game's events run while a frame is stepped and record fouls,
 * tickets owed and the current state; CheckFrame then runs once after the step, compares the
 * profile with the books of the frame before, times suspicious situations and fails with all fouls
 * together. Skipping a frame's check would blur the tickets owed and the wreck flag, which both
 * describe the time since the last check.
 */
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Framework.Windows;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles;
using static Laneweaver.Game.Tests.KeyboardPlayer;
using static Laneweaver.Game.Tests.WholeGame;

namespace Laneweaver.Game.Tests.Faults;

/// <summary>Checks after each frame what must hold whatever the player does, and notes where the player has been.</summary>
internal sealed class Referee
{
    private const float LONGEST_LOADING_SECONDS = 10;
    private const float LONGEST_CRASH_SECONDS = 4;

    /// <summary>Time enough for a frame or two, however long they are.</summary>
    private const float MOMENT_SECONDS = 0.6f;

    private readonly HeadlessApp app;
    /// <summary>
    /// How long each situation has held without a break, by its name.
    /// </summary>
    private readonly Dictionary<string, float> secondsIn = [];
    private readonly List<string> fouls = [];
    /// <summary>
    /// The accounts as of the last check. The profile is null at first, so the first check has
    /// nothing to compare and only fills them in.
    /// </summary>
    private (ProfileDescription? Profile, int Tickets, long Worth) books;
    /// <summary>
    /// The net change in tickets that events since the last check account for.
    /// </summary>
    private int ticketsOwed;
    /// <summary>
    /// Whether the car was wrecked at the last check, which is what a restart during the next frame
    /// is judged by.
    /// </summary>
    private bool isWrecked;
    private GameState state;

    public Referee(HeadlessApp app)
    {
        this.app = app;
        GameStateManager.OnBeginSwitch += OnBeginSwitch;
        ZunProfileManager.OnProfileUpdated += () => ticketsOwed++;
        RunnerGameplay.OnRestart += OnRestart;
        RunnerCarController.OnHit += () => Count("crash");
    }

    /// <summary>How often each event was seen; for a window or a language, in how many frames.</summary>
    public SortedDictionary<string, int> Seen { get; } = [];

    private static int Money => Profile.GetCurrency(ProfileKeys.MONEY);

    private static int Tickets => Profile.GetCurrency(ProfileKeys.TICKETS);

    public void CheckFrame()
    {
        // An exception that the game caught and logged counts as a foul too. The log is emptied
        // afterwards, so it does not grow and each entry is judged once.
        fouls.AddRange(app.Logged.Where(entry => entry.Level == LogLevel.Exception).Select(entry => $"{entry.Message}\n{entry.Stack}"));
        app.Logged.Clear();
        CheckBooks();
        CheckNothingIsStuck();
        NoteWhatIsShown();
        if (fouls.Count > 0)
            Assert.Fail($"In frame {Time.FrameCount}: {string.Join('\n', fouls)}\nOn screen: {string.Join(" | ", app.VisibleTexts())}");
    }

    /// <summary>Every coin is earned or spent, and every ticket is a refill or a run.</summary>
    private void CheckBooks()
    {
        // Earning 120 raises money and earned alike, and spending 300 moves it from money to
        // spent, so the sum stays the same. It is a long because the parts together can exceed an
        // int.
        long worth = (long)Money + Profile.GetStat(ProfileKeys.STAT_MONEY_SPENT) - Profile.GetStat(ProfileKeys.STAT_MONEY_EARNED, true);
        // When another profile has taken the place of the last one, its sums cannot be compared,
        // and this frame only sets new books.
        bool wasImported = books.Profile != Profile;
        Require(Money >= 0 && Tickets >= 0, $"{Money} money and {Tickets} tickets");
        Require(wasImported || worth == books.Worth, "money came from nowhere or vanished");
        // With 5 tickets, one refill and one started run cancel out, and 5 must still be there.
        Require(wasImported || Tickets == books.Tickets + ticketsOwed, $"tickets went from {books.Tickets} to {Tickets}");
        Require(Profile.unlocks.Distinct().Count() == Profile.unlocks.Count, "something was bought twice");
        (books, ticketsOwed) = ((Profile, Tickets, worth), 0);
    }

    private void CheckNothingIsStuck()
    {
        var car = RunnerCarController.Instance;
        bool isRun = RunnerGameplay.instance is not null, isPanelOpen = PanelsStack.HasStackables;
        // No car at all does not count as a wreck.
        isWrecked = car is { Alive: false };
        Limit("loading", IsLoading, LONGEST_LOADING_SECONDS);
        Limit("without a car", car is null, LONGEST_LOADING_SECONDS);
        // Switches between states may take a frame or two to settle, so this and most of the
        // situations below are only fouls when they last.
        Limit("slowed with no panel and no crash", Time.Scale != 1 && !(isRun && (isPanelOpen || isWrecked)), MOMENT_SECONDS);
        Limit("driving on under a panel", isRun && isPanelOpen && car is { Alive: true } && Time.Scale > 0, MOMENT_SECONDS);
        Limit("paused by a panel that is not shown", isPanelOpen && FrontWindow() is null && !IsLoading, MOMENT_SECONDS);
        Limit("wrecked without an end panel", isWrecked && !IsEndPanelUp && !isPanelOpen, LONGEST_CRASH_SECONDS);
        Limit("driving under the end panel", !isWrecked && IsEndPanelUp && !isPanelOpen, MOMENT_SECONDS);

        var position = car?.Transform.Position;
        // A car that is not there passes. Z is left free, and a NaN in X or Y fails the
        // comparisons.
        Require(position is null or { X: > -100 and < 100, Y: > -2 and < 100 }, $"the car is at {position}");
    }

    private void NoteWhatIsShown()
    {
        Count(Locales.Selected!.Name);
        if (FrontWindow() is { } window)
            Count(window);
        // One car or one colour is no proof of a purchase, so a second is asked for. These are
        // noted once, not in each frame.
        if (Profile.units.Count > 1)
            Seen.TryAdd("car bought", 1);
        if (Profile.unlocks.Count(unlock => unlock.StartsWith("color.", StringComparison.Ordinal)) > 1)
            Seen.TryAdd("colour bought", 1);
        if (LocationDescription.All.Any(location => Profile.unlocks.Contains(location.ID)))
            Seen.TryAdd("location bought", 1);

        // Painting is the host's work, but the picture is put together by the game's own code.
        UISystem.Draw();
    }

    /// <summary>
    /// Walks the graphics from the last to the first and names the focus scope around the first one
    /// that can take input; null when there is none.
    /// </summary>
    private static string? FrontWindow() =>
        UISystem.Graphics.Reverse().FirstOrDefault(graphic => Focus.IsInScope(graphic.Transform))?.SceneObject
            .GetInParent<FocusScope>()?.Name;

    private void OnBeginSwitch()
    {
        var next = GameStateManager.instance!.LoadedState;
        // Beginning a switch to the state already being entered is a foul.
        Require(next != state, $"a second switch to {next}");
        state = next;
        // Entering the game state costs a ticket, and the books must show it at the next check.
        ticketsOwed -= next == GameState.Game ? 1 : 0;
        Count($"to {next}");
    }

    private void OnRestart()
    {
        Require(isWrecked && state == GameState.Game, "a restart of a run that is not over, or that is being left");
        // Cleared at once, so a second restart within the same frame is a foul.
        isWrecked = false;
        ticketsOwed--;
        Count("restart");
    }

    private void Limit(string situation, bool holds, float seconds)
    {
        // Unscaled time is counted, since a paused game would otherwise never be found stuck. The
        // sum falls back to 0 as soon as the situation ends: at 0.25 s a frame, a limit of 0.6 s
        // is broken in the third frame running.
        secondsIn[situation] = holds ? secondsIn.GetValueOrDefault(situation) + Time.UnscaledDelta : 0;
        Require(secondsIn[situation] <= seconds, "stuck " + situation);
    }

    private void Require(bool holds, string foul)
    {
        // Fouls are collected and not thrown, because the event handlers run inside the game's own
        // code, which might catch the exception.
        if (!holds)
            fouls.Add(foul);
    }

    private void Count(string what) => Seen[what] = Seen.GetValueOrDefault(what) + 1;
}

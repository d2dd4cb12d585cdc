/*
 * Shows the result of a run and offers a restart, the way to the menu and a smaller view. OnEnable
 * resets the view and fills in distance and money each time the panel opens, while OnFrame keeps
 * following the ticket count, which decides whether the restart button can be used.
 */
using Laneweaver.Engine.Animation;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.States;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles.Library;

namespace Laneweaver.Game.Hud;

/// <summary>The panel that follows a crash.</summary>
public sealed class UIEndGame : Component
{
    /// <summary>The parameter of the animator beside it.</summary>
    public const string MINIMIZED = "Minimized";

    public Button restartButton = null!;
    public Button menuButton = null!;
    public Text distance = null!;
    public Text money = null!;
    public Text tickets = null!;
    public Button minimizeButton = null!;

    /// <summary>Says why the restart is refused; shown while no ticket is left.</summary>
    public SceneObject? outOfTickets;

    /// <summary>The count on show, so that a ticket that refills while the panel is open is followed.</summary>
    private int? shownTickets;
    /// <summary>
    /// Needed beside shownTickets because null is itself a count that can be on show, when there is
    /// no profile.
    /// </summary>
    private bool isShowingTickets;

    public bool minimized { get; private set; }

    private static int? TicketsLeft => ProfileManager.instance.Live()?.Profile.GetCurrency(ProfileKeys.TICKETS);

    public void DoRestart()
    {
        if (TicketsLeft is null or > 0)
            RunnerGameplay.instance?.Restart();
    }

    public void ToMenu() => GameStateManager.instance?.LoadState(GameState.Menu).Forget();

    public void OnMinimize()
    {
        minimized = !minimized;
        Get<Animator>()?.SetBool(MINIMIZED, minimized);
    }

    protected override void OnFirstFrame()
    {
        // Subscribed here and not in OnEnable, which runs at each opening and would add the
        // handlers again.
        restartButton.Clicked += DoRestart;
        menuButton.Clicked += ToMenu;
        minimizeButton.Clicked += OnMinimize;
    }

    protected override void OnEnable()
    {
        minimized = false;
        Get<Animator>()?.Reset();
        distance.Value = RaceCommon.Meterize(MathUtil.RoundToInt(RunnerGameplay.instance?.Distance ?? 0));
        money.Value = Locales.Number(RunnerGameplay.instance?.Money ?? 0);
        // Makes ShowTickets write the count even if it equals the one shown last time.
        isShowingTickets = false;
        ShowTickets();
    }

    protected override void OnFrame() => ShowTickets();

    private void ShowTickets()
    {
        int? left = TicketsLeft;
        if (isShowingTickets && left == shownTickets)
            return;

        (shownTickets, isShowingTickets) = (left, true);
        tickets.Value = Locales.Number(left ?? 0);
        // Comparisons with null are false, so without a profile the button is off and the hint
        // stays hidden too.
        restartButton.interactable = left > 0;
        outOfTickets?.SetActive(left <= 0);
    }
}

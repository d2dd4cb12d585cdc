using Laneweaver.Framework.Events;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Vehicles.Appearance;
using Laneweaver.GameService.Client;
using Laneweaver.GameService.Identity;
using Laneweaver.GameService.Stats;

namespace Laneweaver.Game.Run;

/// <summary>The game's rules for the profile: repairs and migrations when it is loaded, and the ticket clock.</summary>
public sealed class ZunProfileManager : Component, IProfileExtension, IGameEventListener
{
    private const string RETIRED_CAR = "car.sport";
    private const int VERSION_WITH_ONLINE_BESTS = 2;
    private const int BEST_WORTH_SIGNING_IN = 5000;
    private const int DEBUG_REFILL_TICKETS = 20;

    /// <summary>The cap of the timed refill, and what a new profile starts with.</summary>
    public int maxTickets = 20;

    public float secondsToRefillTicket = 300;

    /// <summary>A debug channel that deletes the best score of the current mission.</summary>
    public GameEventChannel? localScoreResetSource;

    /// <summary>
    /// The epoch of the stored marks, in local time: a mark is the local wall clock's seconds since then, as it always was, so
    /// that the marks already stored keep their meaning. The clock itself counts in <see cref="TicketClock"/>'s seconds.
    /// </summary>
    private static readonly DateTime from = new(2026, 1, 1);

    private readonly TicketClock clock = new(from);

    /// <summary>Raised after each timed refill.</summary>
    public static event Action? OnProfileUpdated;

    public static ZunProfileManager? instance { get; private set; }

    public int Tickets => tickets.count;

    /// <summary>The clock's last mark in <see cref="NowSeconds"/>; 0 or less while it is stopped.</summary>
    public int LastTicketTime
    {
        get => lastTicketTime.count;
        set => lastTicketTime.count = value;
    }

    /// <summary>Now, as a mark would store it.</summary>
    public int NowSeconds => clock.ToMark(clock.Now);

    private static ProfileManager Profiles => ProfileManager.instance!;

    private static ProfileDescription Profile => Profiles.Profile;

    // Looked up each time rather than kept: importing a debug profile replaces the records.
    private CurrencyDescription tickets => Profile.GetCurrencyDescription(ProfileKeys.TICKETS, ProfileKeys.PLAYER, maxTickets);

    private CurrencyDescription lastTicketTime => Profile.GetCurrencyDescription(ProfileKeys.LAST_TICKET_TIME, ProfileKeys.PLAYER, 0);

    public void ValidateProfile()
    {
        RemoveRetiredCar();
        RepairSquad();
        if (Profile.units.Count == 0)
            Profiles.Get<IProfileInitializer>()?.InitProfile(Profile);
        MoveIntoCurrency(ProfileKeys.MONEY);
        MoveIntoCurrency(ProfileKeys.TICKETS);
        ForgiveDebts();
        if (Profile.unlocks.Count == 0)
            GiveFirstColor();

        // Asking for the two records is what creates them in a new profile.
        _ = (tickets, lastTicketTime);
    }

    public void Trigger(GameEventContext? context)
    {
        if (localScoreResetSource is null || context?.eventSource != localScoreResetSource)
            return;

        // Deleted for good: neither the garage nor a result still waiting to be uploaded may bring it back.
        Profile.missions.Remove(GameConfig.Mission);
        StatsService.WithdrawResults(GameConfig.Mission);
        Profiles.SaveProfile();
        ProfileManager.InformChanged();
    }

    /// <summary>How much of the wait for the next ticket has passed; -1 at the cap.</summary>
    public float GetTicketsRefillProgrses() =>
        Tickets >= maxTickets ? -1 : (clock.Now - clock.FromMark(LastTicketTime)) / secondsToRefillTicket;

    public void InformUpdated() => OnProfileUpdated?.Invoke();

    /// <summary>The debug command "Refill tickets"; it ignores the cap.</summary>
    public void RefillTickets() => Profile.AddCurrency(ProfileKeys.TICKETS, ProfileKeys.PLAYER, DEBUG_REFILL_TICKETS);

    /// <summary>Returns a ticket taken for a run that never began. Back at the cap, the clock that the taking started stops again.</summary>
    public void GiveBackTicket()
    {
        Profile.AddCurrency(ProfileKeys.TICKETS, ProfileKeys.PLAYER, 1);
        if (Tickets >= maxTickets)
            LastTicketTime = 0;
    }

    protected override void OnCreate()
    {
        instance = this;
        ProfileManager.ProfileChanged += SignInForNotableBest;
        localScoreResetSource?.Listen(this);
    }

    protected override void OnFirstFrame()
    {
        if (Profile.version != VERSION_WITH_ONLINE_BESTS - 1 || RestServiceBase.Get<StatsService>() is not { } stats)
            return;

        foreach (var (mission, best) in Profile.missions.ToArray())
            stats.SendResult(new MissionResultDesc { mission = mission, value = best });
        Profile.version = VERSION_WITH_ONLINE_BESTS;
    }

    protected override void OnFrame()
    {
        if (Tickets >= maxTickets)
            return;

        // A mark in the future, left by a clock that has since been set back, would stop the refill until then.
        long now = clock.Now;
        if (LastTicketTime <= 0 || clock.FromMark(LastTicketTime) > now)
            LastTicketTime = clock.ToMark(now);
        else if (now - clock.FromMark(LastTicketTime) > secondsToRefillTicket)
            RefillOneTicket();
    }

    protected override void OnDestroy()
    {
        localScoreResetSource?.Unlisten(this);
        ProfileManager.ProfileChanged -= SignInForNotableBest;
    }

    private static void RemoveRetiredCar()
    {
        if (Profiles.FindUnit(RETIRED_CAR) is not { } retired)
            return;

        Profile.units.Remove(retired);
        Profiles.SaveProfile();
    }

    /// <summary>A run needs a car: the squad holds only ids of real units, and at least one.</summary>
    private void RepairSquad()
    {
        foreach (int id in Profile.squad.ToArray())
        {
            if (Profile.units.Exists(unit => unit.id == id))
                continue;

            Profile.squad.Remove(id);
            Log.Warning($"The profile's squad names the unit {id}, which the profile does not hold, and loses it.", this);
        }

        if (Profile.squad.Count == 0 && Profile.units is [var first, ..])
        {
            Profile.squad.Add(first.id);
            Log.Warning($"The profile's squad is empty, and takes its first unit, {first.id}.", this);
        }
    }

    /// <summary>Early versions kept currencies as top-level values. One that is not a number is dropped.</summary>
    private void MoveIntoCurrency(string currency)
    {
        if (!Profile.meta.TryGetValue(currency, out object? stored))
            return;

        Profile.meta.Remove(currency);
        if (stored is long or int or double)
            Profile.AddCurrency(currency, ProfileKeys.PLAYER, int.CreateSaturating(Convert.ToDouble(stored, null)));
        else
            Log.Warning($"The profile's old '{currency}' is not a number, and is dropped.", this);
        Profiles.SaveProfile();
    }

    /// <summary>No play leads below zero, and a damaged count could take years of refills to climb back.</summary>
    private void ForgiveDebts()
    {
        foreach (var currency in Profile.currencies.Where(currency => currency.id is ProfileKeys.MONEY or ProfileKeys.TICKETS && currency.count < 0))
        {
            Log.Warning($"The profile's '{currency.id}' of {currency.count} is below zero, and is held at 0.", this);
            currency.count = 0;
        }
    }

    private static void GiveFirstColor()
    {
        var palette = ColorPalette.CarColors;
        string key = palette.GetKey(Rng.Range(0, palette.Colors.Length), 0);
        Profile.unlocks.Add(key);
        foreach (var unit in Profile.units)
            unit.props.TryAdd(ProfileKeys.COLOR, key);
        Profiles.SaveProfile();
    }

    private static void SignInForNotableBest()
    {
        if (RestServiceBase.Get<IdentityService>() is { UserId: 0 } identity && Profile.missions.Values.Any(best => best >= BEST_WORTH_SIGNING_IN))
            identity.Auth().Forget();
    }

    /// <summary>The mark moves by one interval rather than to now, so the tickets owed for an absence all arrive, one a frame.</summary>
    private void RefillOneTicket()
    {
        Profile.AddCurrency(ProfileKeys.TICKETS, ProfileKeys.PLAYER, 1);
        InformUpdated();
        long next = clock.FromMark(LastTicketTime) + (int)secondsToRefillTicket;
        LastTicketTime = Tickets < maxTickets ? clock.ToMark(next) : 0;
        Profiles.SaveProfile();
    }
}

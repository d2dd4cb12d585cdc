using Laneweaver.Framework.Profile;

namespace Laneweaver.Game.Run;

/// <summary>
/// The ticket of one run. It is taken when the run is asked for, and goes back once at the most while its car is not yet on
/// the road: a quit and a failed start may both come to it. Once the car is on the road the ticket is kept, and that is saved
/// at once, since a game that is killed, crashes or loses its power during the run has had the run all the same.
/// </summary>
public sealed class SpentTicket
{
    private bool isSettled;

    private SpentTicket()
    {
    }

    /// <summary>Without a profile there is nothing to take.</summary>
    public static SpentTicket Take()
    {
        ProfileManager.instance.Live()?.Profile.AddCurrency(ProfileKeys.TICKETS, ProfileKeys.PLAYER, -1);
        return new SpentTicket();
    }

    /// <summary>The one save of a run's ticket: nothing in the run saves it again before the run's end.</summary>
    public void Keep()
    {
        if (isSettled)
            return;

        isSettled = true;
        ProfileManager.instance.Live()?.SaveProfile();
    }

    public void GiveBack()
    {
        if (isSettled)
            return;

        isSettled = true;
        ZunProfileManager.instance.Live()?.GiveBackTicket();
    }
}
